namespace CommonWorkFlow;

/// <summary>Moves its local position, exactly as <see cref="VelTweenLocalPosition"/> does.</summary>
public class VelTweenPosition : VelTweenLocalPosition
{
}
