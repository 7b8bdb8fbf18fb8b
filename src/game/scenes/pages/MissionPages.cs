using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>What the player sees of the missions: the toast and the panel.</summary>
public static partial class MissionPages
{
    /// <summary>The root that holds a scene's missions and the toast that announces a completed one.</summary>
    public static Node ToastCanvas()
    {
        var plate = Toast(Row(24,
            Icon("missions", 124).Add(Icon("ui/check-tick", 76).At(40, -34)),
            Column(6,
                GoldText("", 42, 660, lines: 1).As(out Label title),
                Caption("", 46, 660, lines: 1).As(out Label description))));
        return SceneRoots.ScreenCanvas("Canvas_Missions", DrawOrders.Toasts)
            .With(new DailyrewardData(), new PopupNotify1 { txtTitle = title, txtDes = description, rectMove = plate })
            .Add(plate.At(Anchors.Top, 0, 0));
    }
}
