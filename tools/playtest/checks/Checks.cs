/*
 * Runs all checks side by side on the default setup, prints their faults and a count, and returns
 * true only if nothing was found.
 */
namespace Redoubt.Tools;

/// <summary>The verb that looks over all content.</summary>
static class Checks
{
    public static bool Run(Arguments arguments)
    {
        var inspection = new Inspection(new Setup());
        inspection.RunAll();

        foreach (string fault in inspection.Faults) Console.Error.WriteLine(fault);
        Console.WriteLine($"{inspection.NamesChecked} names checked, {inspection.Faults.Count} faults");
        return inspection.Faults.Count == 0;
    }
}
