/*
 * Offers the solver, frames and server benchmarks as subcommands and returns the chosen one's exit
 * code.
 */
using System.CommandLine;
using Zintaro.Bench;

var root = new RootCommand("Zintaro's benchmarks. Each prints lines of `name value`.")
{
    SolverBench.Command(),
    FramesBench.Command(),
    ServerBench.Command(),
};
return await root.Parse(args).InvokeAsync();
