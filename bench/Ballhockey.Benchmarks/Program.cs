using Ballhockey.Benchmarks;
using BenchmarkDotNet.Running;

// "wav <folder>" writes the generated sounds out instead of benchmarking.
if (args is ["wav", var folder])
{
    WavExport.WriteAll(folder);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
