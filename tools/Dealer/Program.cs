/*
 * Defines the command line of the tool: each command hands its work to Verbs, and the value that
 * its action returns becomes the exit code.
 */
using System.CommandLine;
using Mendwell.Dealer;

var generate = new Command("generate", "Rebuilds the deal tables and their solutions from a fixed seed.");
generate.SetAction(_ =>
{
    // Climbs from the build's folder until a parent holds the solution file. Above the root Parent
    // is null, which ends the loop and leads to exit code 1.
    var repository = new DirectoryInfo(AppContext.BaseDirectory);
    while (repository is not null && !File.Exists(Path.Combine(repository.FullName, "Mendwell.slnx")))
    {
        repository = repository.Parent;
    }

    if (repository is null)
    {
        Console.Error.WriteLine("The Dealer writes into the repository, so it must run from a build inside it.");
        return 1;
    }

    Verbs.Generate(repository);
    return 0;
});

var dump = new Command("dump", "Prints table, id, difficulty class, deal and solution of every deal that the game has.");
dump.SetAction(_ => Verbs.Dump());

var count = new Argument<int>("N") { Description = "How many deals to solve." };
// Runs while the arguments are parsed, so 0 or "abc" gives this message and the survey does not
// start.
count.Validators.Add(result =>
{
    if (!int.TryParse(result.Tokens[0].Value, out var number) || number < 1)
    {
        result.AddError("N must be a whole number of at least 1.");
    }
});
var survey = new Command("survey", "Solves random three-card deals and prints the shares won, lost and undecided.") { count };
survey.SetAction(result => Verbs.Survey(result.GetValue(count)));

return new RootCommand("Makes and checks the game's built-in deals.") { generate, dump, survey }.Parse(args).Invoke();
