using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The camera's matrices as rlgl takes them. The engine's are row-vector (v * M); raylib's Matrix struct holds the
/// column-vector form row by row, which is the same numbers transposed.
/// </summary>
public static class SceneMatrices
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>World to clip space, row vectors: clip = (world, 1) * this.</summary>
    public static Matrix4x4 ViewProjection(Camera camera) => camera.WorldToCameraMatrix * camera.ProjectionMatrix;

    /// <summary>
    /// The engine's world is left-handed and the view flips z into GL's right-handed space, so outward faces reach
    /// the screen clockwise: culling drops the counter-clockwise ones, unless a mirroring transform flips them back.
    /// </summary>
    public static bool FrontFacesClockwise(in Matrix4x4 localToWorld) => localToWorld.GetDeterminant() > 0f;
}
