// C# already proves that locals are set before use; clearing them first cost the drawing loops a few percent.
[module: System.Runtime.CompilerServices.SkipLocalsInit]
