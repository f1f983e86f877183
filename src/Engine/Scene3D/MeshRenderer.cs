namespace Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh => GetComponent<MeshFilter>()?.SharedMesh;

    public override Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);
}
