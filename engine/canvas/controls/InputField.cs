/*
 * Keeps one line of text with a caret and lets it be edited while the field is selected. Selecting
 * an interactable field starts editing; deselecting or disabling it stops. While editing lasts,
 * typed text and editing keys change the text through Replace, and LateUpdate places the blinking
 * caret on the label.
 */
using System.Globalization;

namespace Redoubt.Engine;

/// <summary>One line of text that the player edits while the field is selected.</summary>
public sealed class InputField : Selectable, IDeselectHandler, ISubmitHandler, ICancelHandler
{
    const float BlinkSeconds = 1;
    const float CaretWidth = 2;

    Image? _caretMark;
    int _caret;
    bool _isEditing;

    /// <summary>Shows the text; unless set, the first label at or below the field.</summary>
    public Label? Label { get => field ??= Owner.GetInChildren<Label>(includeInactive: true); set; }

    public bool DigitsOnly { get; set; }
    public int MaxLength { get; set; } = 64;

    public string Text
    {
        get;
        set
        {
            field = value;
            _caret = value.Length;
            // Text set while the field isn't running reaches the label through OnEnable.
            if (IsRunning) Label?.Text = value;
        }
    } = "";

    public override void OnSelect(UIEvent e) => SetEditing(IsInteractable);

    public void OnDeselect(UIEvent e) => SetEditing(false);

    public void OnSubmit(UIEvent e) => Pointers.Select(null);

    public void OnCancel(UIEvent e) => Pointers.Select(null);

    internal void Type(string? typed)
    {
        if (!_isEditing || typed is null) return;
        foreach (var rune in typed.EnumerateRunes())
        {
            bool isAllowed = DigitsOnly ? rune.Value is >= '0' and <= '9' : rune.Value >= ' ';
            // Runes go in whole or not at all, and the limit counts UTF-16 units: at 63 of 64, an
            // emoji of two units is dropped while a letter after it still fits.
            if (isAllowed && Text.Length + rune.Utf16SequenceLength <= MaxLength) Replace(_caret, _caret, rune.ToString());
        }
    }

    internal void Edit(InputKey key)
    {
        if (!_isEditing) return;
        // Steps back over a surrogate pair as one character, and stays at 0 at the start of the
        // text.
        int before = Math.Max(0, _caret - (_caret > 0 && char.IsLowSurrogate(Text[_caret - 1]) ? 2 : 1));
        // At the end of the text the length is 0, so Delete and Right change nothing there.
        int after = _caret + StringInfo.GetNextTextElementLength(Text, _caret);
        switch (key)
        {
            case InputKey.Backspace: Replace(before, _caret, ""); break;
            case InputKey.Delete: Replace(_caret, after, ""); break;
            case InputKey.Left: _caret = before; break;
            case InputKey.Right: _caret = after; break;
            case InputKey.Home: _caret = 0; break;
            case InputKey.End: _caret = Text.Length; break;
        }
    }

    protected override void OnEnable() => Label?.Text = Text;

    protected override void OnDisable() => SetEditing(false);

    protected override void LateUpdate()
    {
        if (!_isEditing || Label is not { } label) return;

        _caretMark ??= SceneObject.Widget("Caret", label.Placement).Add<Image>();
        _caretMark.Enabled = Time.RealNow % BlinkSeconds < BlinkSeconds * 0.6f;
        _caretMark.Color = label.Color;
        _caretMark.UI.Size = new Vector2(CaretWidth, label.FontSize);
        _caretMark.UI.LocalPosition = new Vector3(label.PointBefore(_caret), 0);
    }

    void Replace(int start, int end, string with)
    {
        Text = string.Concat(Text.AsSpan(0, start), with, Text.AsSpan(end));
        // Comes after the assignment, because the Text setter puts the caret at the end.
        _caret = start + with.Length;
    }

    void SetEditing(bool editing)
    {
        // A repeated call leaves the caret where it is.
        if (editing == _isEditing) return;
        _isEditing = editing;
        _caret = Text.Length;
        _caretMark?.Enabled = editing;
        World.Current.Host.SetTextInput(editing);
    }
}
