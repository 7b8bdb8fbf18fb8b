using System.CommandLine;
using Brindlepop.Playtest;

return new RootCommand("Plays Brindlepop without a player, and fails when the game does.")
{
    Verb.Seed,
    LevelsVerb.Command,
    LevelWorkers.Command,
    DuelLoad.Command,
    Duelist.Command,
}.Parse(args).Invoke();
