/*
 * Runs the benchmarks of this assembly that the command-line arguments pick out.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Tessel.Benchmarks.DispatcherBenchmark).Assembly).Run(args);
