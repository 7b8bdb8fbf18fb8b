/*
 * Puts the play-testing verbs under one root command and exits with the code of the one chosen;
 * the recursive seed option reaches them all.
 */
using System.CommandLine;
using Brindlepop.Playtest;

return new RootCommand("Plays Brindlepop without a player, and fails when the game does.")
{
    Verb.Seed,
    JourneyVerb.Command,
    TourVerb.Command,
    LevelsVerb.Command,
    Bench.Command,
    Probe.Command,
    DuelLoad.Command,
    DuelFlood.Command,
    Duelist.Command,
    MonkeyVerb.Command,
    RubbishVerb.Command,
    KillsVerb.Command,
    KillsVerb.VictimCommand,
    MemoryVerb.Command,
    Workers.Command,
}.Parse(args).Invoke();
