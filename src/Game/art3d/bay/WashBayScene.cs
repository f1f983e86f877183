/// <summary>The bay as built into a scene: the "place" root and the main camera with its tool root.</summary>
public sealed record WashBayScene(GameObject Place, GameObject Camera)
{
    public Transform Pillar => Place.Transform.Find("pillar")!;

    public Transform CarParent => Place.Transform.Find(WashBay.CarParentPath)!;

    public Transform ChestGame => Pillar.Find(global::ChestGame.Name)!;
}
