/// <summary>What the guide overlay is showing the new player.</summary>
public enum GuideStep
{
    /// <summary>Nothing: the guide is over, or nothing needs showing now.</summary>
    None,

    /// <summary>The foam step, until the player first sprays: the pointer sweeps over the car.</summary>
    Foam,

    /// <summary>The rinse, until the player first sprays water.</summary>
    Rinse,

    /// <summary>The guided order: only the spotlighted button takes clicks.</summary>
    Order,
}
