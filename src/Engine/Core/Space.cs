namespace Engine;

/// <summary>Which axes a rotation or translation is expressed in.</summary>
public enum Space
{
    Self,
    World,
}
