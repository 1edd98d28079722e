using System.CommandLine;

var root = new RootCommand("Zintaro's benchmarks. Each prints lines of `name value`.");
return await root.Parse(args).InvokeAsync();
