using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Longbow.Bench -- --filter '*'
// dotnet run -c Release --project bench/Longbow.Bench -- campaign   (the bot through levels 11 to 100)
// dotnet run -c Release --project bench/Longbow.Bench -- soak [game minutes] [minutes between reports]
if (args.Length > 0 && args[0] == "campaign") return Longbow.Bench.CampaignRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "soak") return Longbow.Bench.EndlessSoak.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Longbow.Bench.FrameBench).Assembly).Run(args);
return 0;
