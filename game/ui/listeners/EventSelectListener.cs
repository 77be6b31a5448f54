namespace Redoubt;

/// <summary>Hands on the selection of its object.</summary>
public sealed class EventSelectListener : EventListener<EventSelectListener>, ISelectHandler
{
    public VoidBaseDelegate? onSelect;

    public void OnSelect(UIEvent e) => onSelect?.Invoke(e, Owner);
}
