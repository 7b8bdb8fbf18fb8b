namespace Brindlepop.Game.Screens;

/// <summary>Counts the losses, quits and restarts between two invitations to the community group.</summary>
public static class JoinPrompt
{
    const int NeverCounted = -1;

    static game_controller Controller => game_controller.current;

    static bool IsFarEnough => Controller.current_level > KV_Remote.current.Level_To_Join;

    public static void CountRestart() => Controller.numb_to_join = Math.Max(0, Controller.numb_to_join) + 1;

    public static void CountQuit()
    {
        if (IsFarEnough)
            CountRestart();
    }

    /// <summary>True when the invitation is due: at the first game over of a run, then once in every so many.</summary>
    public static bool CountGameOver()
    {
        if (!IsFarEnough || Prefs.GetInt(PrefKeys.JoinedGroup) == 1)
            return false;

        var count = Controller.numb_to_join;
        var due = count == NeverCounted || count + 1 >= KV_Remote.current.Numb_To_Join;
        Controller.numb_to_join = due ? 0 : count + 1;
        return due;
    }
}
