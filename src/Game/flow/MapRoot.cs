/// <summary>Root of the main scene's map objects; nothing to set up yet.</summary>
public class MapRoot : Component
{
    public void initMapRoot() { }
}
