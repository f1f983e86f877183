using System.Collections;

namespace Engine;

/// <summary>A scene load: built step by step at frame ends, then activated when allowed.</summary>
internal sealed class SceneLoadOperation : AsyncOperation
{
    public SceneLoadOperation(SceneEntry? entry) => Entry = entry;

    public SceneEntry? Entry { get; }
    public Scene? Scene { get; set; }
    public IEnumerator? Steps { get; set; }
    public bool Started { get; set; }
    public bool Built { get; set; }
    public float BuildFraction { get; set; }
}
