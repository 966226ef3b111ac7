namespace Quenbry.Engine;

/// <summary>An asset that puts off slow work until its first use, and can be told to do it earlier, on any thread.</summary>
public interface IPreparable
{
    void Prepare();
}
