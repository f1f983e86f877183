namespace CommonWorkFlow;

/// <summary>Which part of a play style a tween is: members differ in which legs ignore the time scale.</summary>
public enum TweenLeg
{
    Once,
    Loop,
    Repeat,
    Return,
    PingPong,
}
