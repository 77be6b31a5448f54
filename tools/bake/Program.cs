/*
 * Runs a bake or a sheet preview from the command line. Mistakes in the sources are gathered in
 * one Faults and give exit code 1; unusable arguments give 2.
 */
using Redoubt.Bake;

var faults = new Faults();
try
{
    switch (args)
    {
        case ["all", var resources, var artifacts]:
            var folders = new BakeFolders(resources, Path.Combine(artifacts, "baked"), Path.Combine(artifacts, "bake-cache"));
            using (folders.Lock())
            {
                Parallel.Invoke(() => AtlasBaker.Bake(folders, faults), () => SoundBaker.Bake(folders, faults));
            }
            break;

        case ["sheet", var sheet, var picture, .. var options]:
            SheetPreview.Parse(options).Write(sheet, picture, faults);
            break;

        default:
            throw new ArgumentException(
                "usage: all RESOURCES ARTIFACTS | sheet FILE.svg OUT.png [--zoom N] [--ground #rrggbb] [--only prefix]");
    }
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

// Printed once the work is over, sorted and without repeats, so the order in which threads found
// the mistakes doesn't show.
foreach (var fault in faults.Sorted)
    Console.Error.WriteLine(fault);
return faults.Any ? 1 : 0;
