/*
 * Draws text widgets line by line, reusing line breaks from earlier frames. DrawText runs once per
 * text item in the draw loop, turns the item's scale into pixel sizes and asks the widget's
 * TextLayout to bring itself up to date. Only when an input changed does the layout measure and
 * break the string again, shrinking the size if auto-sizing asks for it. DrawText then reads Lines
 * and Size back, so Update must run before either is used.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using FireRescue.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace FireRescue.Engine.Raylib;

public sealed partial class UiRenderer
{
    private const float LineSpacing = 1.2f;

    /// <summary>The smallest text drawn, in screen pixels, whatever the interface's scale (12 px stays legible).</summary>
    public const float MinTextPixels = 12f;
    /// <summary>
    /// Keyed by widget identity with weak keys, so a layout lives as long as its Text and needs no
    /// removal when the widget goes away.
    /// </summary>
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();

    private void DrawText(in UIDrawItem item, Text text)
    {
        // Later code can count on at least one character.
        if (text.Value.Length == 0)
            return;
        Rectangle r = Rect(item.ScreenRect);
        FontWeight weight = text.Bold ? FontWeight.Bold : FontWeight.Regular;
        TextLayout layout = _layouts.GetValue(text, static _ => new TextLayout());
        // A small window scales the interface down; its words never go below a size a player can read.
        float size = MathF.Max(text.FontSize * item.Scale, MinTextPixels);
        // NaN stands for "no auto-sizing"; Update tests for it with IsNaN, because NaN never
        // equals itself.
        float smallest = text.AutoSize ? MathF.Max(text.MinFontSize * item.Scale, MinTextPixels) : float.NaN;
        layout.Update(_r, text.Value, size, smallest, r.Width, r.Height, text.WordWrap, weight);

        float lineHeight = layout.Size * LineSpacing;
        float block = layout.Lines.Count * lineHeight;
        // Relies on the alignment values running row by row through a 3 by 3 grid: value 5 gives
        // column 2 (right) and row 1 (middle).
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float top = row switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - block) / 2,
            _ => r.Y + r.Height - block,
        };
        Color color = ToRaylib(item.Color);
        Color shadow = WithAlpha(text.ShadowColor, item.Alpha);
        Vector2 shadowOffset = text.ShadowOffset * item.Scale;
        ReadOnlySpan<char> value = text.Value;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var (start, length, width) = layout.Lines[i];
            float x = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) / 2,
                _ => r.X + r.Width - width,
            };
            // Centres the glyph height in its line: at size 20 a line is 24 px high, so the text
            // starts 2 px down.
            var at = new Vector2(x, top + i * lineHeight + (lineHeight - layout.Size) / 2);
            ReadOnlySpan<char> line = value.Slice(start, length);
            // Drawn before the line itself so that the text covers its shadow.
            if (text.Shadow && shadow.A > 0)
                _r.Text(line, at + shadowOffset, layout.Size, shadow, weight);
            _r.Text(line, at, layout.Size, color, weight);
        }
    }

    /// <summary>How one label breaks into lines, kept until its text, size, box or weight changes.</summary>
    private sealed class TextLayout
    {
        /// <summary>
        /// Ranges into the string rather than copies, so they are valid only for the value last
        /// given to Update.
        /// </summary>
        public readonly List<(int Start, int Length, float Width)> Lines = new(4);
        /// <summary>
        /// The size in whole pixels after any shrinking; _wanted keeps the requested one for
        /// comparison.
        /// </summary>
        public float Size;
        private string? _value;
        private float _wanted, _min, _width, _height;
        private bool _wrap;
        private FontWeight _weight;

        public void Update(Renderer2D r, string value, float size, float minSize, float width, float height, bool wrap, FontWeight weight)
        {
            // Without the NaN pair test, every label that doesn't auto-size would be measured
            // again each frame.
            if (string.Equals(value, _value, StringComparison.Ordinal) && size == _wanted && (minSize == _min || (float.IsNaN(minSize) && float.IsNaN(_min)))
                && width == _width && height == _height && wrap == _wrap && weight == _weight)
                return;
            _value = value;
            _wanted = size;
            _min = minSize;
            _width = width;
            _height = height;
            _wrap = wrap;
            _weight = weight;

            Size = MathF.Max(1f, MathF.Round(size));
            Break(r, value, width, wrap, weight);
            if (float.IsNaN(minSize))
                return;
            // Shrink a pixel at a time until the text fits its box, but never below the smallest size.
            float floor = MathF.Max(1f, MathF.Round(minSize));
            // Widths and breaks depend on the size, so each step breaks the text again. Text that
            // still doesn't fit at the floor is left overflowing.
            while (Size > floor && !Fits(width, height))
            {
                Size -= 1f;
                Break(r, value, width, wrap, weight);
            }
        }

        private bool Fits(float width, float height)
        {
            // The half pixel absorbs rounding: three lines at size 20 need 72 px and still pass in
            // a box 71.5 px high.
            if (Lines.Count * Size * LineSpacing > height + 0.5f)
                return false;
            foreach (var line in Lines)
            {
                if (line.Width > width + 0.5f)
                    return false;
            }
            return true;
        }

        private void Break(Renderer2D r, string value, float width, bool wrap, FontWeight weight)
        {
            Lines.Clear();
            int paragraph = 0;
            // The test includes the length itself so that a trailing newline yields a last empty
            // line: "a\n" gives two lines.
            while (paragraph <= value.Length)
            {
                int end = value.IndexOf('\n', paragraph);
                if (end < 0)
                    end = value.Length;
                if (wrap)
                    Wrap(r, value, paragraph, end, width, weight);
                else
                    Lines.Add((paragraph, end - paragraph, r.Measure(value.AsSpan(paragraph, end - paragraph), Size, weight).X));
                paragraph = end + 1;
            }
        }

        // Greedy: take words while the line still fits; a single word wider than the box gets a line of its own.
        private void Wrap(Renderer2D r, string value, int start, int end, float width, FontWeight weight)
        {
            int lineStart = start;
            while (lineStart < end && value[lineStart] == ' ')
                lineStart++;
            // A blank paragraph still takes one empty line, which keeps its height in the block.
            if (lineStart >= end)
            {
                Lines.Add((start, 0, 0));
                return;
            }
            while (lineStart < end)
            {
                // The first word is accepted without a width test, so each pass moves forward even
                // in a very narrow box.
                int lineEnd = NextWordEnd(value, lineStart, end);
                float lineWidth = r.Measure(value.AsSpan(lineStart, lineEnd - lineStart), Size, weight).X;
                while (lineEnd < end)
                {
                    int candidate = NextWordEnd(value, lineEnd, end);
                    // Measures the whole candidate line, including the spaces between words,
                    // rather than adding up word widths.
                    float w = r.Measure(value.AsSpan(lineStart, candidate - lineStart), Size, weight).X;
                    if (w > width)
                        break;
                    lineEnd = candidate;
                    lineWidth = w;
                }
                Lines.Add((lineStart, lineEnd - lineStart, lineWidth));
                lineStart = lineEnd;
                // Spaces at a break are dropped, so a wrapped line starts on a word.
                while (lineStart < end && value[lineStart] == ' ')
                    lineStart++;
            }
        }

        /// <summary>
        /// Skips spaces, then the word after them: in "ab cd", from 0 gives 2 and from 2 gives 5.
        /// </summary>
        private static int NextWordEnd(string value, int from, int end)
        {
            int i = from;
            while (i < end && value[i] == ' ')
                i++;
            while (i < end && value[i] != ' ')
                i++;
            return i;
        }
    }
}
