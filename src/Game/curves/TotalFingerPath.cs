/// <summary>A saved finger path: the path's points in order and the mesh ID it was saved for.</summary>
public class TotalFingerPath
{
    public FingerPath[] paths = [];
    public int partId;
}
