namespace Redoubt.Tools;

/// <summary>One topic of "./dev check", which finds every class that has this interface.</summary>
public interface ICheck
{
    void Run(Inspection inspection);
}
