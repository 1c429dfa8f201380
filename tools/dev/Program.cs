using System.CommandLine;
using Zelk.Dev;

var tools = new RootCommand("Tools for looking at Zelk and measuring it.")
{
    GalleryCommand.Create(),
    BenchCommand.Create(),
    ControlsCommand.Create(),
    PackCommand.Create(),
    SimulateCommand.Create(),
    SimulateCommand.CreateWorker(),
    WindowProbe.Create(),
};
return tools.Parse(args).Invoke();
