using System.Globalization;
using BenchmarkDotNet.Running;
using Longbow.Bench;

// dotnet run -c Release --project bench/Longbow.Bench -- battle [frames] [runs] [warm-up frames] [reserve 1/0]   busy-battle frame figures
// dotnet run -c Release --project bench/Longbow.Bench -- bot [runs]               bot play speed, levels 1-10
// dotnet run -c Release --project bench/Longbow.Bench -- campaign                 the bot through levels 11 to 100
// dotnet run -c Release --project bench/Longbow.Bench -- soak [minutes] [every]   the bot in endless for an hour, heap drift
// dotnet run -c Release --project bench/Longbow.Bench -- --filter '*'             the BenchmarkDotNet benches
int Arg(int i, int missing) => args.Length > i ? int.Parse(args[i], CultureInfo.InvariantCulture) : missing;
switch (args.FirstOrDefault())
{
    case "battle": LogicBench.Run(Arg(1, 10000), Arg(2, 3), Arg(3, 600), Arg(4, 1) != 0); return 0;
    case "bot": BotBench.Run(Arg(1, 3)); return 0;
    case "campaign": return CampaignRun.Run(args[1..]);
    case "soak": return EndlessSoak.Run(args[1..]);
    default: BenchmarkSwitcher.FromAssembly(typeof(FrameBench).Assembly).Run(args); return 0;
}
