namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <param name="hasWarning">A static goal asks for fewer blocks than the board holds.</param>
public sealed record LevelValidationDetails(
    bool isValid,
    bool hasWarning,
    bool areBlocksValid,
    bool areGoalsValid,
    bool areDropTableValid,
    bool areShapeSettingsValid,
    bool areLevelSettingsValid);
