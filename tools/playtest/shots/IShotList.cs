namespace Redoubt.Tools;

/// <summary>The pictures of one topic. Every class that has this interface is found by "./dev shots".</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
