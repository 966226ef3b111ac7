/*
 * Starts and stops a feedback player by way of Reset, so a replay begins from a reset and stopping
 * is a reset without a play.
 */
namespace Com.Tarvosk.BlockPuzzle.Utils;

public static class FeedbackPlayerExtensions
{
    public static void ResetAndPlay(this FeedbackPlayer player)
    {
        player.Reset();
        player.Play();
    }

    public static void StopAndRestore(this FeedbackPlayer player) => player.Reset();

    public static void SetPlaying(this FeedbackPlayer player, bool playing)
    {
        if (playing)
            player.ResetAndPlay();
        else
            player.StopAndRestore();
    }
}
