namespace Quenbry.Engine;

/// <summary>An asset is missing, damaged or not of the kind asked for.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
