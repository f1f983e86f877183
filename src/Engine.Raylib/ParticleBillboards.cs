using System.Numerics;

namespace Engine.Raylib;

/// <summary>Live particles as quads facing the camera: size is the quad's width, colour is the particle's.</summary>
public static class ParticleBillboards
{
    /// <summary>The camera's world right and up axes, which every billboard shares.</summary>
    public static (Vector3 Right, Vector3 Up) Axes(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }

    /// <summary>Corners of one billboard, clockwise from the top-left as the camera sees it.</summary>
    public static void Corners(Vector3 center, float size, Vector3 right, Vector3 up, Span<Vector3> corners)
    {
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        corners[0] = center - r + u;
        corners[1] = center + r + u;
        corners[2] = center + r - u;
        corners[3] = center - r - u;
    }

    /// <summary>A particle's centre in world space.</summary>
    public static Vector3 WorldPosition(in Particle particle, in Matrix4x4 simulationToWorld, bool local) =>
        local ? Vector3.Transform(particle.Position, simulationToWorld) : particle.Position;
}
