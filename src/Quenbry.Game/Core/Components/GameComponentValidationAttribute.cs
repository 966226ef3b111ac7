namespace Internal.Attributes;

/// <summary>The rules that a field of a component must meet. It is for tools; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameComponentValidationAttribute(bool allowNull = false, int minArrLength = 0, Type? voType = null) : Attribute
{
    public bool AllowNull => allowNull;

    public int MinArrLength => minArrLength;

    /// <summary>The row class that the field must name an id of.</summary>
    public Type? VoType => voType;
}
