/*
 * Turns the command line into HostOptions and hands them to Application.Run, whose result becomes
 * the exit code; a parse error or a request for help ends without running it.
 */
using System.CommandLine;
using Mendwell.Desktop;

var dataDirectory = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the log and the other files of this player.",
    HelpName = "folder",
    DefaultValueFactory = _ => HostOptions.UsualDataDirectory,
};
dataDirectory.Validators.Add(given =>
{
    // An empty name is refused here, since Path.GetFullPath below would throw on it.
    if (given.Tokens is [{ Value: "" }])
    {
        given.AddError("--data-dir needs the name of a folder.");
    }
});
var developer = new Option<bool>("--developer") { Description = "Turns on the developer keys and the test panel." };

var command = new RootCommand(GameWindow.Title) { dataDirectory, developer };
command.SetAction(given => (int)Application.Run(
    new HostOptions(Path.GetFullPath(given.GetRequiredValue(dataDirectory))) { IsDeveloper = given.GetValue(developer) }));
return command.Parse(args).Invoke();
