/// <summary>
/// The chest game's stand "littleGame": "box1" … "box3" in a row, each with its animator, a "model" (body and
/// hinged "lid"), a "toolbox_money" bundle inside and a child tagged "box" whose collider the tap ray hits;
/// "MoneyTrial" holding the money-trail emitters; and the "Canvas" of its labels.
/// </summary>
public static class ChestGame
{
    public const string Name = "littleGame", MoneyName = "toolbox_money", ColliderTag = "box", TrailName = "MoneyTrial";
    public const int TrailCount = 4;
    public const float Spacing = 1.1f;

    static readonly Vector3 BodySize = new(0.8f, 0.4f, 0.6f);
    const float LidHeight = 0.16f;

    public static GameObject Build()
    {
        var game = new GameObject(Name);
        game.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);   // on the platform
        var controller = ChestClips.Controller();
        Mesh body = Body(), lid = Lid(), money = Money();
        for (var i = 0; i < 3; i++) Chest(i, game.Transform, controller, body, lid, money);

        var trails = BayLook.Child(TrailName, game.Transform);
        for (var i = 0; i < TrailCount; i++) BayEffects.MoneyTrail($"trail{i + 1}").Transform.SetParent(trails.Transform, false);
        ChestCanvasTemplate.Build(game.Transform);
        return game;
    }

    static void Chest(int index, Transform parent, AnimatorController controller, Mesh body, Mesh lid, Mesh money)
    {
        var chest = BayLook.Child($"box{index + 1}", parent, new Vector3((index - 1) * Spacing, 0f, 0f));
        chest.AddComponent<Animator>().Controller = controller;

        var model = BayLook.Child("model", chest.Transform);
        BayLook.Show(model, body, 0.35f);
        // The hinge runs along the body's back top edge; the lid reaches forward (−z) from it.
        BayLook.Show(BayLook.Child("lid", model.Transform, new Vector3(0f, BodySize.Y, BodySize.Z / 2f)), lid, 0.35f);

        BayLook.Show(BayLook.Child(MoneyName, chest.Transform), money, 0.2f);

        var hit = BayLook.Child("collider", chest.Transform);
        hit.Tag = ColliderTag;
        var box = hit.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, (BodySize.Y + LidHeight) / 2f, 0f);
        box.Size = new Vector3(BodySize.X, BodySize.Y + LidHeight, BodySize.Z);
    }

    static Mesh Body()
    {
        var b = new BayMeshBuilder();
        b.Box(new Vector3(0f, BodySize.Y / 2f, 0f), BodySize, BayLook.ChestWood, BayMeshBuilder.Shade(BayLook.ChestWood, 0.55f));
        foreach (var x in new[] { -0.28f, 0.28f })
            b.Box(new Vector3(x, BodySize.Y / 2f, 0f), new Vector3(0.08f, BodySize.Y + 0.01f, BodySize.Z + 0.02f), BayLook.ChestBand);
        return b.Build("ChestBody");
    }

    static Mesh Lid()
    {
        var b = new BayMeshBuilder();
        var center = new Vector3(0f, LidHeight / 2f, -BodySize.Z / 2f);
        b.Box(center, new Vector3(BodySize.X + 0.02f, LidHeight, BodySize.Z + 0.02f), BayMeshBuilder.Shade(BayLook.ChestWood, 1.1f));
        foreach (var x in new[] { -0.28f, 0.28f })
            b.Box(center with { X = x }, new Vector3(0.08f, LidHeight + 0.01f, BodySize.Z + 0.04f), BayLook.ChestBand);
        b.Box(new Vector3(0f, 0.02f, -BodySize.Z - 0.02f), new Vector3(0.12f, 0.14f, 0.04f), BayLook.ChestBand);   // latch
        return b.Build("ChestLid");
    }

    // The bundle's top stands above the body's rim, so an open chest shows its money; the closed lid covers it.
    static Mesh Money()
    {
        const float y = 0.42f;
        var b = new BayMeshBuilder();
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(-0.16f + i * 0.16f, y, (i - 1) * 0.04f), new Vector3(0.14f, 0.14f, 0.3f), BayLook.Money);
        b.Box(new Vector3(0f, y, 0f), new Vector3(0.5f, 0.15f, 0.06f), BayLook.MoneyBand);
        return b.Build("MoneyBundle");
    }
}
