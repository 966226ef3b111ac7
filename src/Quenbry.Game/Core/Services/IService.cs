namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Marks what the <see cref="ServiceLocator"/> may hold.</summary>
public interface IService;
