namespace Brindlepop.Game.Core;

public sealed partial class InitScript
{
    public const int CapOfLife = 5;

    /// <summary>The seconds that it takes for one life to come back.</summary>
    public const float SecondsPerLife = 900;

    public static int Lifes { get; set; }

    /// <summary>The seconds until the next life, as of <see cref="CountedUntil"/>.</summary>
    public static float RestLifeTimer { get; set; }

    /// <summary>
    /// The moment up to which time has been counted toward lives. It is stored together with the timer, so that no
    /// stretch of time is lost or counted twice, however the run ends. It stands still in scenes without a counter.
    /// </summary>
    public static DateTime CountedUntil { get; set; }

    /// <summary>When the player last left a scene with a lives counter, as it is stored.</summary>
    public static string DateOfExit => StoredDate.Text(CountedUntil);

    /// <summary>A level may be started. No life comes back during unlimited lives, so none is asked for then.</summary>
    public static bool CanPlay => Lifes > 0 || game_controller.current.UnLimitTime;

    public int GetLife()
    {
        if (Lifes > CapOfLife)
            RestoreLifes();
        return Lifes;
    }

    public void AddLife(int count) => SetLives(Lifes + count);

    public void RestoreLifes() => SetLives(CapOfLife);

    public void SpendLife(int count)
    {
        if (Lifes < 1 || game_controller.current.UnLimitTime)
            return;

        // Time spent with all lives earns nothing.
        if (Lifes >= CapOfLife)
            (RestLifeTimer, CountedUntil) = (SecondsPerLife, Clock.Device);
        SetLives(Lifes - count);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            StoreLives();
    }

    protected override void OnDisable() => StoreLives();

    static void SetLives(int lives)
    {
        Lifes = Math.Clamp(lives, 0, CapOfLife);
        StoreLives();
        Prefs.Save();
    }

    static void LoadLives()
    {
        Lifes = Math.Clamp(Prefs.GetInt(PrefKeys.Lives), 0, CapOfLife);
        RestLifeTimer = Math.Clamp(Prefs.GetFloat(PrefKeys.LifeTimer), 0, SecondsPerLife);
        CountedUntil = StoredDate.Read(PrefKeys.DateOfExit) ?? Clock.Device;
    }

    static void StoreLives()
    {
        Prefs.SetInt(PrefKeys.Lives, Lifes);
        Prefs.SetFloat(PrefKeys.LifeTimer, RestLifeTimer);
        Prefs.SetText(PrefKeys.DateOfExit, DateOfExit);
    }
}
