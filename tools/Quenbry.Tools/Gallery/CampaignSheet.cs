/*
 * Starts each shipped level in turn, crops its captioned board to a square and pastes that into
 * one large sheet, which is saved only after the last board is drawn.
 */
using SkiaSharp;

namespace Quenbry.Tools;

/// <summary>The starting board of every shipped level, ten to a row, each under its number.</summary>
static class CampaignSheet
{
    const int Tile = 320, Columns = 10;
    const float CaptionRoom = 72, Side = GameGrid.ROOM + 2 * CaptionRoom;

    public static void Draw(Camera camera)
    {
        int[] numbers = [.. ShippedLevels.Numbers];
        using var sheet = SKSurface.Create(new SKImageInfo(Tile * Columns, Tile * ((numbers.Length + Columns - 1) / Columns)));
        foreach (var (index, number) in numbers.Index())
        {
            using var board = Shoot(number);
            sheet.Canvas.DrawImage(board, index % Columns * Tile, index / Columns * Tile, SKSamplingOptions.Default);
        }

        using var picture = sheet.Snapshot();
        camera.Save(picture);
    }

    static SKImage Shoot(int number)
    {
        var settings = ShippedLevels.Read(number);
        settings.FUEKey = null;
        using var level = LevelFixture.Start(settings, levelIndex: number - 1);
        // The centre moves up by half a caption. The square then reaches 108 above a board of full
        // ROOM height and 36 below it; the caption takes the top 72, which leaves 36 free on both
        // sides of the board.
        var center = level.Controller.GameGrid.Area.Center + new Vector2(0, CaptionRoom / 2);
        var caption = Panels.Shaded(Palette.Cream, radius: 0).Sized(Side, CaptionRoom).Containing(Labels.Strong($"Level {number}"));
        Scenes.Add(caption.OnCanvas(Layers.Tools)).Node.WorldPosition = center + new Vector2(0, (Side - CaptionRoom) / 2);
        level.Wait(seconds: 1);
        return Camera.Crop(center, Side, Tile);
    }
}
