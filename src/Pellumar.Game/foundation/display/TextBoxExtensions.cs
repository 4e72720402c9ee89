using System.Globalization;

namespace Pellumar.Game.Foundation;

public static class TextBoxExtensions
{
    /// <summary>Cuts a text that is too wide for its rectangle and ends it with the filler. It never cuts through a character.</summary>
    public static void TruncateTextToAccomodateLengthWithFiller(this Label inTextBox, string inFillerString)
    {
        string text = inTextBox.Text;
        float available = inTextBox.Node.Rect.Width;
        if (text == "" || inTextBox.PreferredWidth < available)
            return;

        string fitting = inFillerString;
        foreach (int length in StringInfo.ParseCombiningCharacters(text).Skip(1))
        {
            inTextBox.Text = text[..length] + inFillerString;
            if (inTextBox.PreferredWidth > available)
                break;
            fitting = inTextBox.Text;
        }
        inTextBox.Text = fitting;
    }
}
