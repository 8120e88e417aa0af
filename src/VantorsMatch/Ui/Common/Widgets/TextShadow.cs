using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>A second text that always shows the characters of the text it shadows.</summary>
public sealed class TextShadow : Component
{
    public Label? TextToFollow { get; set; }

    public Label? TextComponent { get; private set; }

    protected override void Awake()
    {
        TextComponent = GetComponent<Label>();
        Copy();
    }

    // Before the frame draws: the followed text may have changed during this frame's updates.
    protected override void Update() => Copy();

    private void Copy()
    {
        if (TextComponent != null && TextToFollow != null && !ReferenceEquals(TextComponent.Text, TextToFollow.Text))
        {
            TextComponent.Text = TextToFollow.Text;
        }
    }
}
