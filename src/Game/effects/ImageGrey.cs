/*
 * Greys images, labels, sprites and renderers by assigning a material built from the grey shader.
 * The two getters each create their material on first use and cache it in a static field, so later
 * calls hand out the same instance.
 */
namespace CommonWorkFlow;

/// <summary>Greys elements out with one shared material per kind; the caller undoes it by clearing the material.</summary>
public static partial class ImageGrey
{
    public const string ShaderName = "Sprites/ImageGrey";

    static string? ShaderGrey;
    static Material? _mat;
    static Material? _texMat;
    static readonly Queue<Material> materialQueue = new();

    static void FindShader() => ShaderGrey ??= ShaderName;

    public static Material GetMaterial()
    {
        FindShader();
        // Images, sprites and renderers share this one instance, so changing a property on it
        // shows on each of them.
        return _mat ??= new Material(ShaderGrey!);
    }

    public static Material GetTextMaterial()
    {
        FindShader();
        // Kept apart from the image material, so a change to one leaves the other alone.
        return _texMat ??= new Material(ShaderGrey!);
    }

    public static void OnImageGrey(Image image) => image.Material = GetMaterial();

    public static void OnTextGrey(Label text) => text.Material = GetTextMaterial();

    public static void OnSpriteGrey(SpriteRenderer spriteRenderer) => spriteRenderer.SharedMaterial = GetMaterial();

    public static void OnRendererGrey(Renderer renderer) => renderer.SharedMaterial = GetMaterial();

    public static void SetMaterial(Material mat) { }

    internal static int UnusedQueueCount => materialQueue.Count;
}
