namespace Brindlepop.Game.Core;

// The score and the stars, and the effects and floating texts that the bubbles ask for.
public sealed partial class mainscript
{
    const float TextSeconds = 1, PraiseDelay = 1.5f, BigEffectSeconds = 5, DragonFlightSeconds = 6.5f;

    /// <summary>Keeps the score of a group at the wall on the screen.</summary>
    const float TextMargin = 0.8f;

    /// <summary>The room that a group's total takes on screen, in world units.</summary>
    static readonly Vector2 TotalSize = new(1.4f, 0.55f);

    readonly List<Node> totals = [];

    /// <summary>Which places in the group of rescued babies are taken.</summary>
    public readonly bool[] stt_pos = new bool[SmoothMove_target.Places];

    Node? praise;

    public int Score
    {
        get;
        set
        {
            field = value;
            updateStar();
        }
    }

    /// <summary>The matching shots in a row.</summary>
    public int ComboCount { get; set; }

    /// <summary>The babies rescued.</summary>
    public int TargetCounter2 { get; set; }

    public int stars { get; private set; }

    /// <summary>The lit stars of the score bar.</summary>
    public required Node[] starsObject { get; init; }

    /// <summary>The canvas of the effects and the floating texts.</summary>
    public required Node CanvasScore { get; init; }

    /// <summary>The flash of the launcher when a rainbow or a dragon is loaded.</summary>
    public required Node Effect_catapult { get; init; }

    public required LevelTemplates Templates { get; init; }

    public void updateStar()
    {
        ProgressBarScript.Instance.UpdateDisplay((float)Score / Math.Max(1, LevelData.star3));
        ReadOnlySpan<int> thresholds = [LevelData.star1, LevelData.star2, LevelData.star3];
        for (var star = 0; star < thresholds.Length; star++)
        {
            if (Score < thresholds[star])
                continue;

            stars = Math.Max(stars, star + 1);
            starsObject[star].SetActive(true);
        }
    }

    /// <summary>Adds the score of a group, and shows it under the group.</summary>
    public void PopupScore(int value, Vector2 position, bool limitsound)
    {
        Score += value;
        var text = Templates.popupScore_plus.Spawn(CanvasScore, ClearOfTotals(OnScreen(position - Vector2.UnitY)));
        totals.Add(text);
        text.FindInBranch<Label>()!.SetNumber(value);
        text.Remove(TextSeconds);
        if (!limitsound)
            SoundBase.Play(s => s.combo[Math.Clamp(ComboCount - 1, 0, s.combo.Length - 1)]);
    }

    /// <summary>Shows the score of one bubble and, with <paramref name="plus"/>, adds it.</summary>
    public void PopupScoreforBall(int value, Vector2 position, bool plus)
    {
        if (plus)
            Score += value;
        ShowPooled(Templates.popScore_prefab, CanvasScore, position).FindInBranch<Label>()!.SetNumber(value);
    }

    /// <summary>Shows an effect. A pop or a fall takes the colour of <paramref name="tint"/>.</summary>
    public void explode(EffectId id, Vector2 position, bool limitsound, BallColor? tint = null)
    {
        var effect = id == EffectId.Pop
            ? ShowPooled(Templates.Explode_prefab, CanvasScore, position)
            : Templates.Explode_pref[id].Spawn(CanvasScore, position);
        if (tint is { } color)
            EffectTemplates.Tint(effect, color);
        if (limitsound)
            return;

        if (State == GameState.Win)
            SoundBase.Play(s => s.ball_finish_exp);
        else
            SoundBase.Play(effect.Find<Speaker>());
    }

    public void explodeToDie(Vector2 position) => ShowBig(EffectId.Death, position);

    /// <summary>The dragon's flight and its fire.</summary>
    public void Dragon()
    {
        Templates.Explode_pref[EffectId.DragonFlight].Spawn().Remove(DragonFlightSeconds);
        SoundBase.Play(ShowBig(EffectId.DragonFire, Vector2.UnitY).Find<Speaker>());
    }

    /// <summary>Sets a baby free. It counts as rescued when its icon sets off for the counter.</summary>
    public void Babysave(Vector2 position)
    {
        ObjectPool.SpawnNoScale(Templates.Baby_prefab, CanvasScore, CanvasScore.ToLocal(position));
        HoldTurn(0);
    }

    public void Popupbabysave() => CallLater(nameof(delayPopBabysave), PraiseDelay);

    /// <summary>Shows a word of praise, in place of the last one if that is still there.</summary>
    public void delayPopBabysave()
    {
        praise.IfExists()?.SetActive(false);
        DelaydestroyPop(praise = ObjectPool.Spawn(Templates.popBaby_prefab, CanvasScore));
    }

    public void EnableEffectCatapult()
    {
        Effect_catapult.SetActive(false);
        Effect_catapult.SetActive(true);
    }

    /// <summary>Gives a copy back to its pool once it has played, for the next pop to take.</summary>
    void DelaydestroyPop(Node copy) => Run(RecycleLater(copy));

    static Routine RecycleLater(Node copy)
    {
        yield return Wait.Seconds(TextSeconds);
        ObjectPool.Recycle(copy);
    }

    Node ShowPooled(Template template, Node parent, Vector2 position)
    {
        var copy = ObjectPool.Spawn(template, parent, parent.ToLocal(position));
        DelaydestroyPop(copy);
        return copy;
    }

    Vector2 OnScreen(Vector2 position) =>
        position with { X = Math.Clamp(position.X, leftBorder + TextMargin, rightBorder - TextMargin) };

    /// <summary>A blast pops groups side by side, whose totals go one under the other to stay readable.</summary>
    Vector2 ClearOfTotals(Vector2 place)
    {
        totals.RemoveAll(total => !total.Exists());
        while (totals.Exists(total => Vector2.LessThanAll(Vector2.Abs(total.Position - place), TotalSize * 0.9f)))
            place.Y -= TotalSize.Y;
        return place;
    }

    Node ShowBig(EffectId id, Vector2 position)
    {
        var effect = Templates.Explode_pref[id].Spawn(CanvasScore, position);
        effect.Remove(BigEffectSeconds);
        return effect;
    }
}
