/*
 * Each step reads one live game value, chosen by the node's name, and writes it to the label on
 * the same node. Text built from a value goes through Show, which remembers the last value and
 * skips the label while it is unchanged; plain numbers go to SetNumber at every step. The moves
 * counter also recolours its label and runs a clip as the balls run low. A name that matches no
 * case leaves the label as it is.
 */
using System.Globalization;

namespace Brindlepop.Game.Core;

/// <summary>Keeps its object's label showing the live value that the object's name selects.</summary>
public sealed class Counter : Component
{
    public const string Moves = "Moves", Score = "Score", Level = "Level", Target = "Target";
    public const string Lives = "Lifes", Coins = "Gems";

    static readonly Color Warning = new(255, 0, 0), Calm = new(0, 0, 255);

    Label label = null!;
    (int Value, int Of)? shown;

    /// <summary>The name of the counter of a boost's stock.</summary>
    public static string NameOf(BoostType boost) => boost switch
    {
        BoostType.TenBallsBoost => "10BallsBoost",
        BoostType.ThreeBallShow => "ThreeBallsBoost",
        BoostType.LocksubHolo => "LockItemDevil",
        _ => PrefKeys.Stock(boost),
    };

    protected override void OnStart()
    {
        label = Node.Get<Label>();
        // Fills the label at once, and needs the label fetched above.
        OnStep();
    }

    protected override void OnStep()
    {
        var economy = InitScript.Instance;
        switch (Node.Name)
        {
            case Moves: ShowMoves(); break;
            case Score or "Scores": label.SetNumber(mainscript.Instance.Score); break;
            case Level: Show(Prefs.GetInt(PrefKeys.OpenLevel), static (level, _) => $"Level {level}"); break;
            case Target: ShowTarget((int)LevelData.target_num); break;
            case Lives: label.SetNumber(economy.GetLife()); break;
            case Coins: label.SetNumber(economy.Gems); break;
            case "10BallsBoost": ShowStock(economy.TenBallsBoost); break;
            case "ThreeBallsBoost": ShowStock(economy.ShowThreeBall); break;
            case "ShowMoreWay": ShowStock(economy.ShowMoreWay); break;
            case "LockDevil": ShowStock(economy.LockDevil); break;
            case "LockDead": ShowStock(economy.LockDead); break;
            case "RainBow": ShowStock(economy.rainbow); break;
            case "Dragon": ShowStock(economy.dragon); break;
            case "LockItemDevil": ShowStock(economy.LocksubHolo); break;
            case "TargetDescription": label.Text = GetTarget(); break;
        }
    }

    /// <summary>
    /// A stock of zero or less shows as a plus sign instead of a number.
    /// </summary>
    static string GetPlus(int count) => count > 0 ? count.ToString(CultureInfo.InvariantCulture) : "+";

    static string GetTarget() => "Clear the top";

    void ShowStock(int count) => Show(count, static (stock, _) => GetPlus(stock));

    void ShowTarget(int target)
    {
        // Keeps the count between 0 and the target: 7 rescued of 5 shows 5/5.
        var rescued = Math.Max(0, Math.Min(mainscript.Instance.TargetCounter2, target));
        Show(rescued, static (value, of) => $"{value}/{of}", target);
    }

    /// <summary>The loaded bubble is on show, so the label counts only the others.</summary>
    void ShowMoves()
    {
        var balls = (int)LevelData.LimitAmount;
        // With 10 balls left this shows 9, with 1 it shows 0, and with none the label is blank.
        Show(balls, static (left, _) => left > 0 ? $"{left - 1}" : "");
        if (GamePlay.Instance.GameStatus != GameState.Playing)
            return;

        var (blink, few) = (Node.Get<ClipPlayer>(), balls <= GamePlay.FewBalls);
        // The clip's own playing state tells whether the warning is already on, so colour and clip
        // change only when the ball count crosses the limit, in either direction.
        if (few == blink.IsPlaying)
            return;

        label.Color = few ? Warning : Calm;
        if (few)
            blink.Play();
        else
            blink.Stop();
    }

    void Show(int value, Func<int, int, string> text, int of = 0)
    {
        // The pair starts as null, so the first call writes; a change of the total alone also
        // rebuilds the text.
        if (shown != (value, of))
            (shown, label.Text) = ((value, of), text(value, of));
    }
}
