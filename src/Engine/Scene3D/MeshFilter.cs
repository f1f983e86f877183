namespace Engine;

/// <summary>Holds the mesh its object's renderer draws and its colliders and paintables use.</summary>
public class MeshFilter : Component
{
    public Mesh? SharedMesh { get; set; }

    /// <summary>Same mesh as <see cref="SharedMesh"/>; meshes here are built per use, so there is nothing to copy.</summary>
    public Mesh? Mesh
    {
        get => SharedMesh;
        set => SharedMesh = value;
    }
}
