/*
 * Picks a run by an exact, case-sensitive match on the first argument, falling back to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Skyhop.Bench.Navigation;
using Skyhop.Bench.Physics;

if (args.Length > 0 && args[0] == "determinism")
{
    // Drops the name, so the seed becomes args[0] there.
    return DeterminismRun.Execute(args[1..]);
}
if (args.Length > 0 && args[0] == "navigation")
{
    return NavigationReport.Execute(args[1..]);
}
if (args.Length > 0 && args[0] == "warmstart")
{
    return WarmStartRun.Execute(args[1..]);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
