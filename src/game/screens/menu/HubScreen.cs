namespace Brindlepop.Game.Screens;

/// <summary>What the controllers of the main menu and the map share: lives, audio, badges and the paid spin.</summary>
public abstract class HubScreen(int spinPrice) : Component
{
    /// <summary>A friend's marker stands this far from a level on the right of the middle, and on its left.</summary>
    static readonly Vector2 FriendOnRight = new(-70, 20), FriendOnLeft = new(100, 20);

    public LivesDisplay LifeObj = null!;

    /// <summary>The pictures that are crossed out while sound, or music, is off.</summary>
    public Watcher<bool> sound = null!, music = null!;

    public MissionManager missionManager = null!;

    /// <summary>The badge on the missions button.</summary>
    public Node objNotify = null!;

    /// <summary>The object that carries the lucky wheel's controller.</summary>
    public Node LukyController = null!;

    /// <summary>The parent of the friends' markers, and what they are made from.</summary>
    public Node avt_group = null!;

    public Template FriendMarker = null!;

    public Notify Badges { get; } = new();

    public int PaidSpinPrice => spinPrice;

    protected static game_controller Controller => game_controller.current;

    public void checklimittime() => LifeObj.Check();

    public void AddTimeLimit(int Hours) => UnlimitedLives.Extend(Hours);

    /// <summary>Shows the mission badge while a reward waits to be claimed.</summary>
    public void CheckNotify()
    {
        missionManager.CheckRewardMission(DailyrewardData.instance.lst);
        objNotify.SetActive(DailyrewardData.instance.RewardWaits);
    }

    public void PaytoLukyWheel() => LukyController.Get<MiniGame_Controller>().SellRound(spinPrice);

    public void soundcheck()
    {
        sound.Refresh();
        music.Refresh();
    }

    public void soundon() => Controller.SwitchSound(true);

    public void soundoff() => Controller.SwitchSound(false);

    public void musicon()
    {
        Controller.SwitchMusic(true);
        SoundBase.Instance.playmusicmenu();
    }

    public void musicoff()
    {
        Controller.SwitchMusic(false);
        SoundBase.Instance.stopmusicmenu();
    }

    /// <summary>Marks a friend at the level of that index.</summary>
    public void createFriendsAvt(Sprite sprite, int level)
    {
        var (marker, place) = (FriendMarker.Spawn(avt_group), PlaceOf(level));
        ShowPortrait(marker.Scaled(1).At(place + (place.X > 0 ? FriendOnRight : FriendOnLeft)), sprite);
    }

    protected static void ShowPortrait(Node frame, Sprite portrait) => frame.FindInBranch<Picture>()!.Sprite = portrait;

    /// <summary>Where the level of that index stands.</summary>
    protected abstract Vector2 PlaceOf(int index);
}
