/// <summary>One washable car model and the foam share (0..1) at which spraying is done.</summary>
public record struct CarMeshJsonData
{
    public int ID;
    public string Mesh;
    public float Coverage;

    public CarMeshJsonData(int ID, string Mesh, float Coverage)
    {
        this.ID = ID;
        this.Mesh = Mesh;
        this.Coverage = Coverage;
    }
}
