// Ensures the racer content in a cache folder, as a game start does, and reports "built" or "reused" and
// whether the content it got is complete. It then keeps that content in use until a line arrives on
// standard input, checks it again (other copies may have built and cleaned meanwhile) and exits.
using System.Globalization;
using Mirelle.Content.Pipeline;
using Mirelle.ContentRacer;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Mirelle.ContentRacer <cache folder> <version> <files>");
    return 2;
}
var generator = new RacerGenerator(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
var location = ContentBuilder.EnsureBuilt(args[0], (_, _, label) =>
{
    if (label == ContentBuilder.WaitingLabel) Console.Out.WriteLine("waiting");
}, [generator]);
Console.Out.WriteLine(generator.Ran ? "built" : "reused");
Console.Out.WriteLine(generator.Verify(location) ?? "complete");
Console.Out.Flush();
Console.In.ReadLine();
Console.Out.WriteLine(generator.Verify(location) ?? "complete");
return 0;
