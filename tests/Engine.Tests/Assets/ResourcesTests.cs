/*
 * Checks how Resources finds assets by path, both in files below a root folder and through
 * factories registered in code. The constructor fills a temporary folder of its own for each test
 * and points Resources.RootFolder at it, and Dispose deletes it. Tests register factories, load by
 * path and type, and then look at the returned object, the scene and the journal of component
 * hooks.
 */
using Engine.Tests.Core;
using Engine.Tests.Hosting;

namespace Engine.Tests.Assets;

public class ResourcesTests : HostedTest
{
    /// <summary>
    /// A plain asset that is not an engine object, used to filter by type and to show that a
    /// factory may return any such class.
    /// </summary>
    sealed record Clip(string Name) : INamedAsset;

    /// <summary>
    /// The random part keeps test instances from sharing a folder when they run side by side.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "engine-resources-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Configs"));
        Directory.CreateDirectory(Path.Combine(root, "sound", "deeper"));
        File.WriteAllText(Path.Combine(root, "Configs", "carJson.json"), "[{\"ID\":0,\"Name\":\"老爷车\"}]");
        File.WriteAllText(Path.Combine(root, "sound", "notes.json"), "{}");
        File.WriteAllText(Path.Combine(root, "sound", "deeper", "hidden.json"), "{}");
        Resources.RootFolder = root;
    }

    public override void Dispose()
    {
        // The host is shut down first, while the folder that Resources points at still exists.
        base.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Missing_paths_give_null_and_text_tables_come_from_json_files()
    {
        Assert.Null(Resources.Load("Configs/missing"));
        Assert.Null(Resources.Load<TextAsset>("Prefabs/UI/UIGaragePanel"));
        Assert.Null(Resources.Load(""));

        // The path leaves out the .json extension, and the asset's name is the last part of the
        // path.
        var table = Resources.Load<TextAsset>("Configs/carJson")!;
        Assert.Equal("carJson", table.Name);
        Assert.Equal("[{\"ID\":0,\"Name\":\"老爷车\"}]", table.Text);
        // The file exists but is not a GameObject: a type mismatch gives null, not an exception.
        Assert.Null(Resources.Load<GameObject>("Configs/carJson"));
    }

    [Fact]
    public void A_template_is_built_once_kept_outside_the_scenes_and_copied_by_Instantiate()
    {
        var builds = 0;
        Resources.Register("Prefabs/UI/Panel", () =>
        {
            builds++;
            var panel = new GameObject("Panel");
            var title = new GameObject("Title");
            title.Transform.SetParent(panel.Transform, false);
            title.AddComponent<Probe>();
            return panel;
        });

        var template = Resources.Load<GameObject>("Prefabs/UI/Panel")!;
        // The second load returns the cached object, so the factory's counter stays at 1.
        Assert.Same(template, Resources.Load("Prefabs/UI/Panel"));
        Assert.Equal(1, builds);
        Assert.Null(template.Scene);
        // ActiveSelf stays true while ActiveInHierarchy is false, so the template's components do
        // not wake, yet a copy placed in a scene starts out active.
        Assert.False(template.ActiveInHierarchy);
        Assert.True(template.ActiveSelf);
        Assert.Empty(Journal);
        Assert.Null(GameObject.Find("Panel"));

        var copy = EngineObject.Instantiate(template);
        Frames(1);

        // Find sees the copy alone, because the template belongs to no scene.
        Assert.Same(copy, GameObject.Find("Panel"));
        Assert.Equal(new[] { "Title:Awake", "Title:OnEnable", "Title:Start", "Title:Update", "Title:LateUpdate" }, FrameHooks);
        Assert.DoesNotContain(template.GetComponentsInChildren<Probe>(true), p => p.IsActiveAndEnabled);
    }

    [Fact]
    public void A_template_made_in_a_scene_is_taken_out_of_it()
    {
        var existing = new GameObject("Made earlier");
        existing.AddComponent<Probe>();
        Resources.Register("Prefabs/Earlier", () => existing);

        Assert.Same(existing, Resources.Load<GameObject>("Prefabs/Earlier"));
        Assert.Null(existing.Scene);
        Assert.DoesNotContain(existing, SceneManager.ActiveScene.RootObjects);
        // The probe was already awake in the scene, so taking its object out disables it.
        // OnDisable being the last entry shows that it is not destroyed.
        Assert.Equal("Made earlier:OnDisable", Journal[^1]);
    }

    [Fact]
    public void LoadAll_gives_the_assets_directly_inside_a_folder_in_path_order()
    {
        Resources.Register("sound/water", () => new Clip("water"));
        Resources.Register("sound/foam", () => new Clip("foam"));
        // This one lies a level too deep, and "soundtrack" merely begins with the same letters.
        // Neither may turn up in the folder's list.
        Resources.Register("sound/deeper/skip", () => new Clip("skip"));
        Resources.Register("soundtrack", () => new Clip("soundtrack"));

        var all = Resources.LoadAll("sound/");
        // "notes" comes from disk and sorts in between the registered assets. Asking for Clip
        // drops it, since a JSON file loads as text.
        Assert.Equal(new[] { "foam", "notes", "water" }, all.Cast<INamedAsset>().Select(a => a.Name));
        Assert.Equal(new[] { "foam", "water" }, Resources.LoadAll<Clip>("sound").Select(c => c.Name));
        Assert.Empty(Resources.LoadAll<Clip>("Prefabs/people"));

        // foam was already loaded above, so registering the path again has to discard the cached
        // asset too.
        Resources.Register("sound/foam", () => new Clip("foam2"));
        Assert.Equal("foam2", Resources.Load<Clip>("sound/foam")!.Name);
        Assert.True(Resources.Unregister("sound/foam"));
        Assert.Null(Resources.Load("sound/foam"));
    }
}
