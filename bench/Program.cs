using Bench.Scenarios;

// Runs one benchmark scenario by name; each prints its figures and ends with a key=value line.
var scenario = args.Length > 0 ? args[0] : "";
switch (scenario)
{
    case "physics":
        PhysicsBench.Run();
        break;
    default:
        Console.Error.WriteLine("usage: Bench <scenario>   scenarios: physics");
        return 1;
}
return 0;
