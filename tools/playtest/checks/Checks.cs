namespace Redoubt.Tools;

/// <summary>The verb that looks over all content.</summary>
static class Checks
{
    public static bool Run(Arguments arguments)
    {
        var inspection = new Inspection(new Setup());
        Parallel.ForEach(Plugins.All<ICheck>(), inspection.Run);

        foreach (string fault in inspection.Faults) Console.Error.WriteLine(fault);
        Console.WriteLine($"{inspection.NamesChecked} names checked, {inspection.Faults.Count} faults");
        return inspection.Faults.Count == 0;
    }
}
