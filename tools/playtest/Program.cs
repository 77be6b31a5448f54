/*
 * Finds the verb named by the first argument, hands it the rest and turns the outcome into an exit
 * code: 0 when all is well, 1 when the verb says otherwise or a playtest or content exception ends
 * it, 2 when the command line is wrong.
 */
using Redoubt.Tools;

// A verb says whether all is well, and prints its figure last.
(string Name, string Usage, Func<Arguments, bool> Run)[] verbs =
[
    ("check", "", Checks.Run),
    ("mix", "", MixReport.Run),
    ("campaign", "[--seed N] [--idle] [--no-spend]", CampaignReport.Run),
    ("monkey", "[--seed N] [--frames N]", MonkeyReport.Run),
    ("bench", "[--only prefix] [--here]", Bench.Run),
    ("shots", "DIR [--lang ENG|CHS|ZHT] [--size WxH] [--only prefix]", Shots.Run),
    ("prefab", "PATH OUT.png [--seconds S] [--zoom N] [--ground #rrggbb] [--lang ENG|CHS|ZHT] [--size WxH]", PrefabShot.Run),
];

// With no match, Find gives a default tuple whose Run is null, hence the pattern.
if (Array.Find(verbs, verb => verb.Name == args.FirstOrDefault()) is not { Run: not null } chosen)
{
    foreach (var (name, usage, _) in verbs) Console.Error.WriteLine($"./dev {name} {usage}");
    return 2;
}

try
{
    return chosen.Run(new Arguments(args[1..], chosen.Usage)) ? 0 : 1;
}
catch (FormatException e)
{
    Console.Error.WriteLine($"{e.Message}\n./dev {chosen.Name} {chosen.Usage}");
    return 2;
}
catch (Exception e) when (e is PlaytestException or ContentException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
