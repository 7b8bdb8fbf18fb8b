namespace Brindlepop.Playtest;

/// <summary>The two ways in which a level can be played without a player.</summary>
public enum BotKind
{
    Skilled,
    Random,
}

/// <summary>Makes one move through the pointer whenever the board is at rest with a bubble loaded.</summary>
public interface IBot
{
    void Move(HeadlessHost host);
}

/// <summary>Shoots anywhere: the measure of whether a level asks for any skill.</summary>
public sealed class RandomBot(int seed) : IBot
{
    readonly Random random = new(seed);

    public void Move(HeadlessHost host) => host.Tap(Aim.PointerFor((random.NextSingle() * 2 - 1) * Aim.Widest));
}

/// <summary>
/// Looks one shot ahead. It swaps bubbles and uses full gauges, but spends no coins and no stocked boost.
/// </summary>
public sealed class SkilledBot : IBot
{
    /// <summary>How much better another bubble must promise to be before it is worth a swap or a gauge.</summary>
    const float SwapMargin = 0.5f, GaugeMargin = 5;

    static readonly string[] GaugeItems = [Tags.Water, Tags.Tree, Tags.Fire, Tags.Sun];

    readonly BoardSight sight = new();

    /// <summary>The last move changed the loaded bubble, so this one shoots whatever it finds.</summary>
    bool prepared;

    public void Move(HeadlessHost host)
    {
        sight.Look();
        var (level, aims, judge) = (mainscript.Instance, Aim.Survey(sight), new ShotJudge(sight));
        var loaded = level.boxCatapult.Busy!.Tag;
        var (aim, worth) = Best(loaded);
        prepared = !prepared && !Tags.IsItem(loaded) && !GamePlay.LessonRuns && TapBetterBubble();
        if (!prepared)
            host.Tap(Aim.PointerFor(aim.Degrees));

        (Aim Aim, float Worth) Best(string tag) => aims.Select(aim => (aim, Worth: judge.Worth(tag, aim.Landing)))
            .DefaultIfEmpty().MaxBy(shot => shot.Worth);

        bool TapBetterBubble()
        {
            List<(Node Control, float Worth)> choices =
            [
                .. level.Gauges.Index().Where(gauge => gauge.Item.ReadyMark.IsActiveInScene)
                    .Select(gauge => (gauge.Item.Button, Best(GaugeItems[gauge.Index]).Worth - GaugeMargin)),
            ];
            if (level.boxSecond.Busy is { } next)
                choices.Add((Scene.Get(LevelObjects.Swap), Best(next.Tag).Worth - SwapMargin));
            if (!choices.Exists(choice => choice.Worth > worth))
                return false;

            host.Tap(choices.MaxBy(choice => choice.Worth).Control);
            return true;
        }
    }
}
