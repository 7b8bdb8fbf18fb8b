namespace Brindlepop.Game.Screens;

/// <summary>
/// The cat and the dog beside the launcher, and the launcher's two arms, which turn toward the pointer.
/// </summary>
public sealed class Char_controller : Component
{
    const float CatThrowDelay = 0.1f, DogThrowDelay = 0.8f, FuseDelay = 0.5f;

    /// <summary>The part of their tilt that idle arms lose each frame, and the tilt that counts as none.</summary>
    const float Righting = 0.08f, UprightDegrees = 0.1f;

    /// <summary>The cat and the costume that were asked for last.</summary>
    int _currentChar, _currentFashion;

    /// <summary>The arms. Their children are the extras of the three-way look.</summary>
    public required Node long_1 { get; init; }

    /// <inheritdoc cref="long_1"/>
    public required Node long_2 { get; init; }

    /// <summary>The two cats, of which one is shown.</summary>
    public required Bixo bixo_blue { get; init; }

    /// <inheritdoc cref="bixo_blue"/>
    public required Bixo bixo_red { get; init; }

    /// <summary>The dog.</summary>
    public required Pitpul Pull { get; init; }

    /// <summary>The sparks of the fuse that the dog lights.</summary>
    public required Node effect { get; init; }

    /// <summary>Shows over the cat when the balls are running out.</summary>
    public required Node WorryMark { get; init; }

    /// <summary>The cat that is shown.</summary>
    public Bixo Bixo => _currentChar == 0 ? bixo_blue : bixo_red;

    RigView bixoSkeleton => Bixo.Skeleton;

    RigView pullSkeleton => Pull.Skeleton;

    static bool IsWorried => GamePlay.Instance.outofmove;

    static bool MayAim => GamePlay.Instance.GameStatus == GameState.Playing && !Input.TouchIsOnUi
        && mainscript.Instance is { destringAloneBall: false, newBall2: null, gameOver: false }
        && ball.IsInAimZone(Input.WorldPosition);

    /// <summary>Shows a cat in a costume, or in its plain one if it has none of that number.</summary>
    public void UpdateCharacter(int id, int fashion)
    {
        (_currentChar, _currentFashion) = (id, fashion);
        bixo_blue.Node.SetActive(id == 0);
        bixo_red.Node.SetActive(id != 0);
        var skin = SkinData.SkinName(_currentFashion);
        bixoSkeleton.Skin = bixoSkeleton.HasSkin(skin) ? skin : SkinData.SkinName(0);
    }

    public void ChangeCannon(bool isthree)
    {
        foreach (var extra in long_1.Children.Concat(long_2.Children))
            extra.SetActive(isthree);
    }

    /// <summary>The launcher takes its next bubble.</summary>
    public void pushball()
    {
        Run(BixoForce(CatThrowDelay));
        Run(PullForce(DogThrowDelay));
    }

    public void CharIdle() => PlayOnBoth(IsWorried ? Bixo.Idle_worry : Bixo.Idle);

    public void Celeb()
    {
        SoundBase.Play(s => s.celeb[1]);
        StopAllRoutines();
        PlayOnBoth(Bixo.Celeb);
    }

    public void Lose()
    {
        SoundBase.Play(s => s.celeb[0]);
        StopAllRoutines();
        bixoSkeleton.Play(Bixo.Lose, loop: true);
        pullSkeleton.Play(Bixo.Lose, loop: false);
    }

    /// <summary>Leads from the end of a throw or a defeat into the loop that follows it.</summary>
    public void evenSkeleton(string name)
    {
        switch (name)
        {
            case "end_cham_ngoi": pullSkeleton.Play(Bixo.Idle, loop: true); break;
            case "end_cham_ngoi_buon": pullSkeleton.Play(Bixo.Idle_worry, loop: true); break;
            case "end_thua": pullSkeleton.Play(Pitpul.Lose_loop, loop: true); break;
            case "end_nem_bong_buon": bixoSkeleton.Play(Bixo.Idle_worry, loop: true); break;
            case "end_nem_bong":
                Log.Info("EndNemBong");
                bixoSkeleton.Play(Bixo.Idle, loop: true);
                break;
        }
    }

    /// <summary>Turns the arms toward the touch.</summary>
    public void touchMoveDevice()
    {
        if (Input.Touch != TouchPhase.Began)
            buttonMouseDown();
    }

    /// <summary>Turns the arms toward the mouse, from the frame of its press on.</summary>
    public void buttonMouseDown()
    {
        if (Input.TouchCount == 0 || !MayAim)
            return;

        if (Input.Released)
        {
            effect.SetActive(false);
            return;
        }

        TurnArms((Input.WorldPosition - long_1.Position).Angle() - 90);
        long_1.Get<ClipPlayer>().Enabled = long_2.Get<ClipPlayer>().Enabled = true;
    }

    protected override void OnWake()
    {
        ChangeCannon(false);
        foreach (var character in (Bixo[])[bixo_blue, bixo_red, Pull])
            character.Skeleton.EventFired += evenSkeleton;
    }

    protected override void OnStart() => UpdateCharacter(SkinData.main.NumbChar, SkinData.main.NumbFashion);

    protected override void OnFrame()
    {
        if (Input.TouchCount > 0)
            touchMoveDevice();
        else if (long_1.Rotation != 0)
            TurnArms(MathF.Abs(long_1.Rotation) < UprightDegrees ? 0 : long_1.Rotation * (1 - Righting));
    }

    static void Throw(Bixo character) => character.Skeleton.Play(IsWorried ? Bixo.Fore_worry : Bixo.Fore, loop: false);

    void TurnArms(float degrees) => long_1.Rotation = long_2.Rotation = degrees;

    void PlayOnBoth(string animation)
    {
        bixoSkeleton.Play(animation, loop: true);
        pullSkeleton.Play(animation, loop: true);
    }

    Routine BixoForce(float time)
    {
        yield return Wait.Seconds(time);
        Throw(Bixo);
    }

    Routine PullForce(float time)
    {
        yield return Wait.Seconds(time);
        Throw(Pull);
        yield return Wait.Seconds(FuseDelay);
        effect.SetActive(true);
    }
}
