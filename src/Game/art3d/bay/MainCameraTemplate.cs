/// <summary>The main camera (tag "MainCamera") at the wash view, its clips "gameBegin" and "gameEnd", and the
/// tool root "WashActor" in front of it.</summary>
public static class MainCameraTemplate
{
    public const string Name = "Main Camera";
    public const float FieldOfView = 60f;

    public static GameObject Build()
    {
        var obj = new GameObject(Name) { Tag = Camera.MainCameraTag };
        obj.Transform.LocalPosition = BayClips.WashViewPosition;
        obj.Transform.LocalEulerAngles = BayClips.WashViewEuler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = 200f;
        BayClips.Player(obj, BayClips.CameraIn(), BayClips.CameraOut());
        WashGuns.Build().Transform.SetParent(obj.Transform, false);
        return obj;
    }
}
