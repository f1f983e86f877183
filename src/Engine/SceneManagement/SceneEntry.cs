using System.Collections;

namespace Engine;

/// <summary>A registered scene: its index, name and builder. A builder returning an enumerator is run one step
/// per frame during a background load; a float it yields (0 to 1) reports how far the build is.</summary>
internal sealed record SceneEntry(int BuildIndex, string Name, Func<Scene, IEnumerator?> Build);
