/*
 * Pairs a raylib shader program with a MaterialUniforms that receives this object as its target
 * for finding locations and setting values.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>An interface shader program and the material values it holds.</summary>
public sealed class UiShader : IUniformTarget
{
    public UiShader(Raylib_cs.Shader shader)
    {
        Shader = shader;
        Uniforms = new MaterialUniforms(this);
    }

    public Raylib_cs.Shader Shader { get; }

    public MaterialUniforms Uniforms { get; }

    public int Location(string name) => RL.GetShaderLocation(Shader, name);

    public void SetFloat(int location, float value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void SetVector(int location, Vector4 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Draws the geometry batched so far, which would otherwise be drawn later with uniform values
    /// set after it was queued.
    /// </summary>
    public void Flush() => Rlgl.DrawRenderBatchActive();
}
