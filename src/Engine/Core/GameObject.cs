namespace Engine;

// Placeholder until the scene tree lands.
public sealed class GameObject
{
    readonly List<Component> components = new();

    public GameObject(string name = "GameObject") { Name = name; }

    public string Name { get; set; }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { GameObject = this };
        components.Add(c);
        c.Awake();
        return c;
    }

    public T? GetComponent<T>() where T : class => components.OfType<T>().FirstOrDefault();
}
