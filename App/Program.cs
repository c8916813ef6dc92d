using App;
using Content;
using Engine.Raylib;

if (args.Contains(HostCommandLine.HelpOption))
{
    Console.WriteLine(HostCommandLine.Usage);
    Console.WriteLine(PlayBench.Usage);
    return 0;
}
if (args.Contains(PlayBench.Option))
    return PlayBench.Run(args);
return GameHost.Run(args, GameContent.Register, GameContent.StartupScene);
