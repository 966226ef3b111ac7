namespace Quenbry.Tests.Board.View;

/// <summary>Puts a skeleton and its player into the scene, answers their conditions and records what they report.</summary>
sealed class ScriptedSkeletonView : ISkeletonView
{
    readonly SkeletonPlayer player;

    public ScriptedSkeletonView(SkeletonGraphic skeleton) => Scenes.Add(skeleton.With(player = new SkeletonPlayer(skeleton, this)));

    public string[] Conditions { get; set; } = [];

    public List<string> Events { get; } = [];

    public List<string> Completions { get; } = [];

    public string Animation => player.CurrentAnimation;

    public bool GetCondition(string condition) => Conditions.Contains(condition);

    public void ProcessSkeletonEvent(TrackEntry trackEntry, SkeletonEvent e) => Events.Add(e.Name);

    public void ProcessSkeletonAnimationComplete(TrackEntry trackEntry) => Completions.Add(trackEntry.Animation.Name);
}
