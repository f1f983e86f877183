namespace Engine.Raylib;

/// <summary>A font file to load: its path, the face inside a collection (0 for a plain font), and where it was found.</summary>
public readonly record struct FontSource(string Path, int Face, string Origin);
