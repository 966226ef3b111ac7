using CsCheck;

namespace Quenbry.Tests.Engine;

public sealed class LabelTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PairsAreKerned() => Assert.True(Width("AV") < Width("A") + Width("V") - 0.5f);

    [Fact]
    public void WrappedTextGrowsDownwardAtItsOwnSize()
    {
        var label = Scenes.Add(Labels.Body("one two three").Wrapped(Width("one two") + 1));

        Assert.Equal(TextStyles.Body.Size, label.FontSize);
        Assert.Equal(2 * Labels.Body("one").TextSize.Y, label.Node.Size.Y);
    }

    [Fact]
    public void AnyTextShrinksIntoItsBox() =>
        Gen.String[Gen.Char["aW \n\té日\ud83d"], 0, 40].Sample(text =>
        {
            var label = Labels.Heading(text).Fitted(300, 300);
            return label.TextSize.X <= 300.01f && label.TextSize.Y <= 300 + label.FontSize * 0.21f;
        }, iter: 2000, threads: 1);

    [Fact]
    public void ATagIsOnePictureUnlessTheTextIsLiteral()
    {
        const string tag = "<sprite name=\"EconomyCoin\">";
        Art.RegisterInlineSprites();

        Assert.Equal(1, Labels.Body(tag).CharacterCount);
        Assert.Equal(tag.Length, Labels.Body(tag).Literal().CharacterCount);
    }

    static float Width(string text) => Labels.Body(text).TextSize.X;
}
