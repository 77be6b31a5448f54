/*
 * Saves pictures by queueing each as a task for a single background thread, which the static
 * constructor starts and which alone touches the renderer.
 */
using System.Collections.Concurrent;
using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>The window's renderer with no display, on the one thread that SDL may be used from.</summary>
static class Darkroom
{
    static readonly BlockingCollection<Task> Orders = [];
    /// <summary>
    /// Lazy, so that the window is made by the first order, on the worker thread.
    /// </summary>
    static readonly Lazy<DrawListRenderer> Renderer = new(() => new DrawListRenderer(new Window(drivers: "offscreen,dummy")));

    static Darkroom() => new Thread(Work) { IsBackground = true, Name = nameof(Darkroom) }.Start();

    public static void Develop(DrawList picture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var order = new Task(() => Renderer.Value.SavePicture(picture, file));
        Orders.Add(order);
        // Waits until the order is done, and rethrows here what failed on the worker.
        order.GetAwaiter().GetResult();
    }

    static void Work()
    {
        foreach (var order in Orders.GetConsumingEnumerable()) order.RunSynchronously();
    }
}
