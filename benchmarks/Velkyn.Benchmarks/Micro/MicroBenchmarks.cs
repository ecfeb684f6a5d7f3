/*
 * Runs five benchmark classes against sample files in a temporary directory and returns 0 if all
 * reports succeed, otherwise 1. The files are loaded before the runner starts and unloaded once it
 * has finished.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Velkyn.IO;
using Velkyn.SampleWorld;
using Velkyn.SampleWorld.Shard;

namespace Velkyn.Benchmarks.Micro;

/// <summary>
/// Runs the benchmarks of <see cref="HotCode"/> and <see cref="KeptWorld"/> on the sample files, and of
/// <see cref="ScriptLanguage"/>, <see cref="QuadPath"/> and <see cref="AssistantSteps"/>, in this process.
/// </summary>
internal static class MicroBenchmarks
{
    public static int Run(string[] options)
    {
        // The in-process toolchain lets the benchmarks use the files loaded below; a separate
        // process would begin with none loaded.
        IConfig config = DefaultConfig.Instance
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "micro"));
        DirectoryInfo files = Directory.CreateTempSubdirectory("velkyn-bench-");
        try
        {
            SampleFiles.Write(files.FullName);
            VykFileManager.Load(new GameFileOptions(files.FullName, ShardOptions.SampleVersion));
            return BenchmarkRunner.Run([typeof(HotCode), typeof(ScriptLanguage), typeof(QuadPath), typeof(KeptWorld), typeof(AssistantSteps)], config, options)
                .SelectMany(summary => summary.Reports).All(report => report.Success) ? 0 : 1;
        }
        finally
        {
            // Unloading comes before deletion, so the directory does not vanish under files still
            // loaded, and happens after an exception too.
            VykFileManager.Unload();
            files.Delete(recursive: true);
        }
    }
}
