using Penstroke.Soak;

// The kill soak: see KillSoak. Exit code 0 when every kill left the data folder sound, 1 on a fault, 2 for bad arguments.
if (SoakSettings.Parse(args, out var error) is not { } settings)
{
    Console.Error.WriteLine($"penstroke soak: {error}");
    Console.Error.WriteLine(SoakSettings.Usage);
    return 2;
}

return new KillSoak(settings, Console.Out).Run();
