namespace Engine;

/// <summary>A layer of a controller: its own state machine, played on top of the layers before it.</summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name)
    {
        Name = name;
        StateMachine = new AnimatorStateMachine(name);
    }

    public string Name { get; }

    public AnimatorStateMachine StateMachine { get; }
}
