using System.Runtime.CompilerServices;

namespace Brindlepop.Game.Screens;

// The catalogue. Each clip is the score of the same name in assets/sound/effects.
public sealed partial class SoundBase
{
    public readonly Sound click_ok = Effect();
    public readonly Sound click_cancel = Effect();
    public readonly Sound pop_score = Effect();
    public readonly Sound hit_ball = Effect();
    public readonly Sound hit_wall = Effect();
    public readonly Sound spark = Effect();
    public readonly Sound preWin_boss = Effect();
    public readonly Sound win_pop = Effect();
    public readonly Sound Tobbin_celeb = Effect();
    public readonly Sound preOver_boss = Effect();
    public readonly Sound Tobbin_lose = Effect();
    public readonly Sound gameOver_pop = Effect();
    public readonly Sound scoringStar = Effect();
    public readonly Sound scoring = Effect();
    public readonly Sound change = Effect();
    public readonly Sound pop_preOuOfMove = Effect();
    public readonly Sound Purchasecomplete = Effect();
    public readonly Sound curentPurchase = Effect();
    public readonly Sound ballExplode = Effect();
    public readonly Sound ready = Effect();
    public readonly Sound Itemfree_filled = Effect();
    public readonly Sound Itemfree_tapped = Effect();
    public readonly Sound ball_finish = Effect();
    public readonly Sound ball_finish_exp = Effect();
    public readonly Sound targetFree = Effect();
    public readonly Sound ObstacleCollide = Effect();
    public readonly Sound Obstaclecrack = Effect();
    public readonly Sound OpenGate = Effect();
    public readonly Sound UnlockChain = Effect();
    public readonly Sound ColliderChain = Effect();
    public readonly Sound ColliderIron = Effect();
    public readonly Sound ColliderDust = Effect();
    public readonly Sound Randchange = Effect();
    public readonly Sound holo_emty = Effect();
    public readonly Sound spike_iron = Effect();
    public readonly Sound Error = Effect();
    public readonly Sound Tobbinwin = Effect();
    public readonly Sound ghost_creation = Effect();
    public readonly Sound add_move = Effect();

    /// <summary>An area, a row and a column blast.</summary>
    public readonly Sound[] soundItem = Effects(3);

    /// <summary>A scored group, rising with the combo.</summary>
    public readonly Sound[] combo = Effects(4);

    /// <summary>A popup opens; a popup closes.</summary>
    public readonly Sound[] popup = Effects(2);

    /// <summary>Variants of a shot leaving the launcher.</summary>
    public readonly Sound[] pushBall = Effects(3);

    /// <summary>The characters lose; they celebrate.</summary>
    public readonly Sound[] celeb = Effects(2);

    /// <summary>Each star of the win popup.</summary>
    public readonly Sound[] star_ = Effects(3);

    /// <summary>The effect of that name, also for the objects that carry a clip of their own.</summary>
    public static Sound Effect([CallerMemberName] string name = "") => Assets.Sound($"effects/{name}");

    static Sound[] Effects(int count, [CallerMemberName] string name = "") =>
        [.. Enumerable.Range(0, count).Select(index => Effect($"{name.TrimEnd('_')}_{index}"))];
}
