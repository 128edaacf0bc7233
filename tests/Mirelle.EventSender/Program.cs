// Sends events into an event log as fast as a busy game would, printing "sent N TICKS" for each, until killed.
using System.Globalization;
using Mirelle.Desktop.Hosting;
using VelmoraSDK;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mirelle.EventSender FOLDER");
    return 2;
}
var writer = new EventLogWriter(args[0]);
EventParameter[] parameters = [EventParameter.Of("ad_platform", "Admob"), EventParameter.Of("value", 0.0025)];
for (var i = 0; ; i++)
{
    var now = DateTime.UtcNow;
    writer.Write(new TrackedEvent(now, GameEvents.AnalyticsSink, "e" + i.ToString(CultureInfo.InvariantCulture), parameters));
    Console.Out.WriteLine("sent " + i.ToString(CultureInfo.InvariantCulture) + " " + now.Ticks.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
    Thread.Sleep(1);
}
