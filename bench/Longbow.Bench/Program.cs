using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Longbow.Bench -- --filter '*'
// dotnet run -c Release --project bench/Longbow.Bench -- campaign   (the bot through levels 11 to 100)
if (args.Length > 0 && args[0] == "campaign") return Longbow.Bench.CampaignRun.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Longbow.Bench.FrameBench).Assembly).Run(args);
return 0;
