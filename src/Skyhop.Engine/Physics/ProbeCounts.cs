/*
 * Keeps sixteen running tallies and formats each as an average per counted move.
 */
namespace Skyhop.Engine.Physics;
internal static class ProbeCounts { public static long[] C = new long[16]; public static long Moves; public static string Show() => string.Join(" ", C.Select((c, i) => $"{i}:{(double)c / Moves:F2}")); public static void Reset() { Array.Clear(C); Moves = 0; } }
