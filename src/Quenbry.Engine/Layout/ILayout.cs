namespace Quenbry.Engine;

/// <summary>A component that sizes its object or places its children. It is asked every frame, after those children.</summary>
public interface ILayout
{
    void Arrange();
}
