namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>The number of counter-clockwise quarter turns from a shape as the configuration writes it.</summary>
public enum Rotation
{
    None,
    CCW,
    Flip,
    CW,
}

public static class RotationEnumExtensions
{
    public static Rotation Next(this Rotation rotation) => rotation == Rotation.CW ? Rotation.None : rotation + 1;
}
