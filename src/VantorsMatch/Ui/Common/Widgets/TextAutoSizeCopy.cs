/*
 * Each update derives a font size from CopyFrom and writes it to the label on the same object,
 * skipping the frame while either label is missing.
 */
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>Makes its text follow another text's font size, scaled and offset.</summary>
public sealed class TextAutoSizeCopy : Component
{
    public Label? CopyFrom { get; set; }

    public float SizeOffset { get; set; }

    public float Scale { get; set; } = 1f;

    public Label? Text { get; private set; }

    protected override void Awake() => Text = GetComponent<Label>();

    protected override void Update()
    {
        if (CopyFrom == null)
        {
            return;
        }
        Text ??= GetComponent<Label>();
        if (Text == null)
        {
            return;
        }
        var size = CopyFrom.FontSize * Scale + SizeOffset;
        if (Text.AutoSize)
        {
            // An auto-sizing label gets the size as its upper limit only: 40 at Scale 0.5 with
            // SizeOffset 2 gives 22.
            Text.MaxFontSize = size;
        }
        else
        {
            Text.FontSize = size;
        }
    }
}
