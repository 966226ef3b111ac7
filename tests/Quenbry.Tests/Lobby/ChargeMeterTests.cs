/*
 * Checks how the lobby's charge meter counts events, holds back unconfirmed progress, moves from
 * task to task and behaves at its deadline. Each test gets its own GameSession, which has to exist
 * first because ChargeMeter, the config and the save are reached through static members. Start
 * rewrites the first task's row and begins it, Raise dispatches events to it, and Finish completes
 * and rewards the running task.
 */
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Lobby;

public sealed class ChargeMeterTests : IDisposable
{
    const string FirstTask = "ChargeMeterGrp_1_q1";

    readonly GameSession game = new();

    static CMSConfig Config => GameSession.Config.CMS_Config;
    static ChargeMeterTasksVO Running => ChargeMeter.CurrentTask!.TaskVo;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// All cases get the same events. ClearLine1x counts 5 + 1 = 6, while ClearLine2x gives 2, as
    /// pairs within each event do (2 + 0) and pairs of the total would not (3). The score of 500
    /// stops at the amount of 10.
    /// </summary>
    [Theory]
    [InlineData("GET", "ClearLine1x", 6)]
    [InlineData("GET", "ClearLine2x", 2)]
    [InlineData("GET", "ClearBlockRed", 1)]
    [InlineData("GET", "ClearBlockBlue", 0)]
    [InlineData("GET", "Score", 10)]
    [InlineData("USE", "GapFill", 3)]
    [InlineData("GET", "GapFill", 0)]
    public void A_task_counts_only_its_own_events_up_to_its_amount(string type, string target, int progress)
    {
        Start(type, target, isAutoConfirm: true);
        Raise(
            new BaseGetEvent("LinesCleared", 5), new BaseGetEvent("LinesCleared", 1), new BaseGetEvent("StandardBlockClear", 1, "Red"),
            new BaseGetEvent("Score", 500), new BaseUseEvent("GapFill", 3));

        Assert.Equal(progress, ChargeMeter.ActiveChargeMeterProgress);
        Assert.True(ShowsText($"{progress}/10"));
    }

    [Fact]
    public void Held_progress_is_dropped_by_a_loss_and_counted_by_a_win()
    {
        Start("GET", "Score", isAutoConfirm: false);
        Raise(new BaseGetEvent("Score", 4));
        ChargeMeter.ResetNonConfirmedProgress();
        Raise(new BaseGetEvent("Score", 3));
        Assert.Equal(0, ChargeMeter.ActiveChargeMeterProgress);

        // Until this event the progress is only held, and the meter reads 0. The 4 went with the
        // reset, so 3 is booked and not 7.
        Raise(new BaseSystemEvent(GameRewardsAwardedEvent.ON_GAME_REWARDS_AWARDED_EVENT));
        Assert.Equal(3, ChargeMeter.ActiveChargeMeterProgress);
    }

    [Fact]
    public void A_groups_tasks_share_its_whole_minutes_and_then_another_group_starts_afresh()
    {
        ChargeMeter.StartNewTask(FirstTask);
        // With 10:40 left, the next task of the group gets 10 minutes: the odd 40 seconds are
        // dropped.
        GameSession.Save.ActiveChargeMeterEndTimeUtc = Time.UtcNow + new TimeSpan(0, 10, 40);
        Finish();
        Assert.Equal(("ChargeMeterGrp_1_q2", TimeSpan.FromMinutes(10)), (Running.Id, ChargeMeter.RemainingTime));

        Finish();
        Finish();
        Assert.NotEqual("ChargeMeterGrp_1", Running.GroupId);
        Assert.Equal((1, GameEngine.GetVo<ChargeMeterGroupsVO>(Running.GroupId)!.TimeMinutes), (Running.Order, ChargeMeter.RemainingTime.TotalMinutes));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_deadline_only_an_unfinished_task_is_replaced(bool isFinished)
    {
        // Running looks up the current task on each call, so the old one is kept here for
        // comparison after the deadline.
        var task = Running;
        ChargeMeter.OnTaskProgress(ChargeMeter.CurrentTask!, isFinished ? task.Amount : 1);
        game.Clock.Advance(ChargeMeter.RemainingTime);
        game.Step(2);

        Assert.Equal(isFinished, Running.GroupId == task.GroupId);
        Assert.Equal(isFinished, ShowsText("0s"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    public void The_start_chooses_among_the_usable_groups_or_hides_the_bar(int usableGroups)
    {
        string[] usable = [.. Config.ChargeMeterGroupsVO.Take(usableGroups).Select(group => group.Id)];
        // A group without tasks is unusable. The groups themselves stay in the config, and the
        // saved id "Gone" matches no task, so Init has to choose anew.
        Config.ChargeMeterTasksVO = [.. Config.ChargeMeterTasksVO.Where(task => usable.Contains(task.GroupId))];
        Config.Init();
        GameSession.Save.ActiveChargeMeterVoId = "Gone";

        ChargeMeter.Init();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.ReloadLobby();

        Assert.Equal(usableGroups > 0, IsShown<ChargeBarView>());
        Assert.Equal(usableGroups > 0, usable.Contains(ChargeMeter.CurrentTask?.TaskVo.GroupId) && !ChargeMeter.IsTaskExpired);
    }

    static void Start(string type, string target, bool isAutoConfirm)
    {
        // This changes the config row itself, so it must happen before the task is started.
        var row = GameEngine.GetVo<ChargeMeterTasksVO>(FirstTask)!;
        (row.TaskType, row.Target, row.IsAutoConfirm, row.Amount) = (type, target, isAutoConfirm, 10);
        ChargeMeter.StartNewTask(FirstTask);
    }

    static void Raise(params BaseSystemEvent[] events) => Array.ForEach(events, GameEngine.SystemEvents.DispatchEvent);

    /// <summary>
    /// Reaching the amount does not move the meter on by itself; the reward call does.
    /// </summary>
    static void Finish()
    {
        ChargeMeter.OnTaskProgress(ChargeMeter.CurrentTask!, Running.Amount);
        ChargeMeter.RewardTask();
    }
}
