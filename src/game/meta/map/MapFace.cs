namespace Brindlepop.Game.Meta;

/// <summary>The map's controller. It rebuilds the road from the stored progress whenever the scene opens.</summary>
public sealed partial class MapFace() : HubScreen(SpinPrice)
{
    const int LevelsPerGate = game_controller.LevelsPerGate;

    /// <summary>How far above the screen's middle the gate ahead stands: at rest, and while a gate is opened.</summary>
    const float GateAtRest = 500, GateOnTour = 1000;

    /// <summary>
    /// The middle of the button at which the avatar stands keeps this far above the screen's lower edge, clear of the
    /// buttons there.
    /// </summary>
    const float AvatarMargin = 310;

    /// <summary>How far the avatar's pin keeps from its button, and the steps in which it looks for room.</summary>
    const float PinGap = 4, PinStep = 10;

    /// <summary>The most that the pin leans to point at a button that it does not stand over.</summary>
    const float PinTilt = 30;

    /// <summary>The pin keeps within this far of the middle, whole on the narrowest screen.</summary>
    const float PinBand = 480;

    /// <summary>
    /// The sizes of the pin, largest first: where the road leaves no room for it whole, a smaller one that the face on
    /// it still shows plainly.
    /// </summary>
    static readonly float[] PinSizes = [1, 0.9f, 0.8f, 0.7f];

    static readonly Vector2 BossBesideGate = new(-200, 100), BossArrival = new(-200, 0);

    /// <summary>The scrolling content.</summary>
    public Node GroupMap = null!;

    /// <summary>The boss marker, and the gates in rising order.</summary>
    public Node Boss = null!;

    public IReadOnlyList<gate> GroupGate = [];

    /// <summary>Item i is the button of level i + 1.</summary>
    public IReadOnlyList<Level> GroupsLevel = [];

    /// <summary>The player's marker on the road, and the one in the chapter list.</summary>
    public Node myAvata = null!, myAvata2 = null!;

    /// <summary>
    /// What the pin of the avatar takes up around its tip as it bobs; and around a button's middle, the button at rest
    /// and as it pulses, the button with its stars, and its number as it pulses.
    /// </summary>
    public Rect PinRoom, ButtonRoom, PulsingRoom, StarredRoom, NumberRoom;

    /// <summary>The cover under which the map starts.</summary>
    public LoadingCover loadingScene = null!;

    /// <summary>A promotion has been pushed.</summary>
    public bool push_state;

    /// <summary>The number of levels passed, which cannot change while the map is open.</summary>
    int passed;

    public static MapFace current { get; private set; } = null!;

    /// <summary>The number of the last level.</summary>
    public int maxlevel { get; private set; }

    /// <summary>The number of game overs so far.</summary>
    public int numbLose { get; private set; }

    public int GateReached => passed / LevelsPerGate;

    bool AllPassed => passed >= maxlevel;

    bool StandsAtGate => passed > 0 && passed % LevelsPerGate == 0;

    bool GateIsDue => StandsAtGate && !gate.IsOpen(GateReached);

    Node Viewport => GroupMap.Parent!;

    public void InitMap()
    {
        passed = Controller.level_active;
        Log.Info($"LevelActive{passed}");
        Log.Info(Controller.win ? "MapWin" : "NotWin");
        if (Controller.win)
        {
            Controller.numbFail = 0;
            Controller.current_level = Math.Min(Controller.current_level, ButtonAt(passed)) + 1;
        }

        SwitchOnButtons();
        if (!Controller.win && AllPassed)
            popupcontroller.instance.ShowPage(Pages.ComingSoon);

        setMyAvatar_Pos(passed - 1);
        Run(passed > 0 ? movelevel(passed - 1, GateReached) : showloading());
        if (!Controller.win)
            ShowSpecial();

        jumptomylevel();
        setBoss_pos(Controller.win && GateIsDue ? GateReached - 1 : GateReached);
    }

    /// <summary>Shows the chapter after that gate.</summary>
    public void setMap_Pos(int gate) => ScrollTo(GateAtRest - MapLandscape.GatePosition(gate + 1).Y);

    /// <summary>Puts the boss at the gate after that one. Beyond the last gate he is gone.</summary>
    public void setBoss_pos(int gate)
    {
        Boss.LocalPosition = MapLandscape.GatePosition(gate + 1) + BossBesideGate;
        Boss.SetActive(gate < GroupGate.Count);
    }

    /// <summary>Puts the avatar at the button of that index.</summary>
    public void setMyAvatar_Pos(int level)
    {
        var (tip, tilt, size) = AvatarPlace(level);
        (myAvata.LocalPosition, myAvata.Rotation, myAvata.Scale) = (tip, tilt, new(size));
    }

    public void jumptomap(int map) => setMap_Pos(map);

    public void jumptomylevel()
    {
        setMap_Pos(GateReached);

        // At a gate the avatar still stands in the chapter before, which would be below the screen.
        var lowest = Viewport.Rect.Min.Y + AvatarMargin - PlaceOf(passed - 1).Y;
        ScrollTo(MathF.Max(GroupMap.LocalPosition.Y, lowest));
    }

    /// <summary>A player who keeps losing and has bought nothing becomes a free user.</summary>
    public void ShowSpecial()
    {
        if (numbLose > KV_Remote.current.Numb_Lose_To_FreeUser && Controller.UserId != game_controller.PayingUser)
            Controller.UserId = game_controller.FreeUser;
    }

    protected override void OnWake() => current = this;

    protected override void OnStart()
    {
        ver.Text = App.Version;
        maxlevel = Controller.maxlevel - 1;
        SoundBase.Instance.playmusicmenu();
        numbLose = Prefs.GetInt(PrefKeys.LossCount);
        checklimittime();
        soundcheck();
        CheckNotify();
        InitMap();
    }

    protected override Vector2 PlaceOf(int index) => MapLandscape.LevelPosition(ButtonAt(index) + 1);

    void SwitchOnButtons()
    {
        foreach (var (index, button) in GroupsLevel.Take((GateReached + 1) * LevelsPerGate).Index())
        {
            button.unlock_level();
            if (index <= passed)
                button.Active_Lable();
            if (index < passed)
                button.active_level();
            button.current = index == passed;
        }
    }

    void ScrollTo(float y)
    {
        Viewport.Get<ScrollView>().StopMoving();
        GroupMap.LocalPosition = WithinLand(y);
    }

    /// <summary>The content's position nearest to that height at which the land still fills the screen.</summary>
    Vector2 WithinLand(float y) =>
        new(0, Math.Clamp(y, Viewport.Rect.Max.Y - GroupMap.Rect.Max.Y, Viewport.Rect.Min.Y - GroupMap.Rect.Min.Y));

    /// <summary>That index or, beyond the road's ends, that of the nearest button.</summary>
    int ButtonAt(int index) => Math.Clamp(index, 0, GroupsLevel.Count - 1);

    /// <summary>-1 when the middle of the map is to the left of the button of that index, otherwise 1.</summary>
    int InnerSide(int index) => PlaceOf(index).X > 0 ? -1 : 1;

    /// <summary>
    /// Where the avatar's tip stands at the button of that index, its tilt and its size. The pin stands over the
    /// button, tip to its top edge. Where that would cover another button, it slides along the top and then down a
    /// side, the inner side first, to the first place that covers no other button or its stars; where there is none,
    /// the same places are tried with a smaller pin, and failing all, it takes the place that covers no number and the
    /// least of the rest. It never covers its own button, nor its stars once passed, nor leaves the narrowest screen.
    /// </summary>
    (Vector2 Tip, float Tilt, float Size) AvatarPlace(int index)
    {
        var (button, own) = (PlaceOf(index), RoomOf(ButtonAt(index)));
        var reach = (StarredRoom.Size + PinRoom.Size).Length();
        var others = Enumerable.Range(0, GroupsLevel.Count).Where(other => other != ButtonAt(index))
            .Select(other => (Place: PlaceOf(other) - button, Room: RoomOf(other)))
            .Where(other => other.Place.Length() < reach).ToList();
        var (tip, tilt, size) = PinSizes
            .SelectMany(size => PlacesBeside(index, own, size).Select(place => (place.Tip, place.Tilt, size)))
            .MinBy(Hindrance);
        return (button + tip, tilt, size);

        (bool Unfit, bool CoversNumber, float CoveredFaces) Hindrance((Vector2 Tip, float Tilt, float Size) place)
        {
            var turn = Matrix3x2.CreateScale(place.Size) * Matrix3x2.CreateRotation(float.DegreesToRadians(place.Tilt));
            var pin = Moved(PinRoom.Transformed(turn), place.Tip);
            var outside = MathF.Max(MathF.Abs(button.X + pin.Min.X), MathF.Abs(button.X + pin.Max.X)) > PinBand;
            return (outside || pin.Overlaps(own),
                others.Any(other => pin.Overlaps(Moved(NumberRoom, other.Place))),
                others.Sum(other => Area(pin.Intersect(Moved(other.Room, other.Place)))));
        }
    }

    /// <summary>
    /// The places of the tip of a pin of that size about a button's middle, from over it down to beside it, inner side
    /// first. Once the tip is no longer over the button, the pin leans to point at it.
    /// </summary>
    IEnumerable<(Vector2 Tip, float Tilt)> PlacesBeside(int index, Rect own, float size)
    {
        var pin = PinRoom.Min * size;
        var (over, beside) = (own.Max.Y - pin.Y + PinGap, own.Max.X - pin.X + PinGap);
        var path = new List<Vector2>();
        for (var shift = 0f; shift < beside; shift += PinStep)
            path.Add(new(shift, over));
        for (var drop = 0f; drop <= own.Size.Y; drop += PinStep)
            path.Add(new(beside, over - drop));
        var side = new Vector2(InnerSide(index), 1);
        return path.SelectMany(tip => (Vector2[])[tip * side, tip * side * new Vector2(-1, 1)])
            .Select(tip => (tip, MathF.Abs(tip.X) <= own.Max.X ? 0 : Math.Clamp(
                float.RadiansToDegrees(MathF.Atan2(-tip.X, tip.Y)), -PinTilt, PinTilt)));
    }

    /// <summary>What the button of that index takes up: its stars once passed, its pulse while it is next.</summary>
    Rect RoomOf(int index) => index < passed ? StarredRoom : index == passed ? PulsingRoom : ButtonRoom;

    static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    static float Area(Rect overlap) => MathF.Max(overlap.Size.X, 0) * MathF.Max(overlap.Size.Y, 0);
}
