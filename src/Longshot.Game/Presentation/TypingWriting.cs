using System.Collections;
using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// The briefing typewriter: the label's text types itself out letter by letter behind an optional
/// cursor; a second after the last letter the play button shows. Game time: a pause halts it.
/// A click, Space or Enter completes the text at once, and a text already typed once in this run
/// (a retry of the level) shows whole from the start.
/// </summary>
public sealed class TypingWriting : Component
{
    /// <summary>The label on this object, taken at the first run.</summary>
    public UiText? _text;

    /// <summary>The full text to type, taken from the label at the first run.</summary>
    public string writer = "";

    /// <summary>Seconds before the first letter.</summary>
    public float delayBeforeStart;

    /// <summary>Seconds after each letter.</summary>
    public float timeBtwChars = 0.1f;

    /// <summary>Cursor shown after the last typed letter while typing.</summary>
    public string leadingChar = "";

    /// <summary>Whether the cursor already shows during the first wait.</summary>
    public bool leadingCharBeforeDelay;

    private static string? typedBefore;
    private bool typing;

    /// <summary>True while letters are still being typed.</summary>
    public bool IsTyping => typing;

    /// <summary>The typing itself; a sequence of this component, started at the first run.</summary>
    public IEnumerator TypeWriterText()
    {
        if (_text is not { } label) yield break;
        typing = true;
        label.Text = leadingCharBeforeDelay ? leadingChar : "";
        yield return Wait.Seconds(delayBeforeStart);
        foreach (var letter in writer)
        {
            if (label.Text.Length > 0) RemoveCursor(label);
            label.Text += letter + leadingChar;
            yield return Wait.Seconds(timeBtwChars);
        }

        if (leadingChar.Length > 0) RemoveCursor(label);
        typing = false;
        typedBefore = writer;
        yield return Wait.Seconds(1f);
        ShowPlay();
    }

    /// <summary>Completes the text at once and shows the play button; any phase. Nothing once typing has ended.</summary>
    public void Complete()
    {
        if (!typing || _text is null) return;
        StopAllSequences();
        typing = false;
        typedBefore = writer;
        _text.Text = writer;
        ShowPlay();
    }

    /// <summary>Forgets the typed texts for a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetTyped() => typedBefore = null;

    /// <summary>Per frame while typing: a click, Space or Enter completes the text.</summary>
    protected override void OnUpdate()
    {
        if (typing && (GameInput.GetMouseButtonDown(MouseButton.Left) || GameInput.GetKeyDown(Key.Space) || GameInput.GetKeyDown(Key.Enter))) Complete();
    }

    /// <summary>First run: takes the label's text, empties it and starts typing; without a label, nothing.</summary>
    protected override void OnFirstRun()
    {
        _text = GetComponent<UiText>();
        if (_text is null) return;
        writer = _text.Text;
        _text.Text = "";
        StartSequence(TypeWriterText());
        // A retry has read this briefing already.
        if (writer == typedBefore) Complete();
    }

    private static void ShowPlay()
    {
        GameManager.instance?.GamePlayPanelData.play?.Owner.SetActive(true);
        Log.Info("Briefing typed: play shows");
    }

    private void RemoveCursor(UiText label) =>
        label.Text = label.Text[..Math.Max(label.Text.Length - leadingChar.Length, 0)];
}
