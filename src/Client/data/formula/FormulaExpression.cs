/*
 * Computes a formula while reading it, by recursive descent and without building a tree. Evaluate
 * checks the length and runs a Parser, whose methods call each other from the loosest binding to
 * the tightest: sum, product, unary sign, power, primary. They share one position, and each leaves
 * it just behind what it consumed. Parentheses and function arguments start again at the sum
 * level.
 */
using System.Globalization;

namespace Client.Data;

/// <summary>
/// Evaluates the arithmetic of a formula text. Formula texts come from downloaded tables, so this is a
/// closed grammar of its own: decimal numbers, + - * / and ^ (power), unary signs, parentheses and a fixed
/// set of functions. Nothing in a text can name anything outside that grammar.
/// </summary>
internal static class FormulaExpression
{
    public const int MAX_LENGTH = 1024;
    /// <summary>
    /// Bounds the recursion, because a stack overflow cannot be caught in .NET. The outermost
    /// operand already counts as one level, so 31 nested parentheses around a number pass and 32
    /// raise a FormatException.
    /// </summary>
    public const int MAX_DEPTH = 32;

    /// <summary>Evaluates <paramref name="text"/>. A syntax error raises <see cref="FormatException"/>, a
    /// division by zero <see cref="DivideByZeroException"/>, any other result that is not a finite number
    /// <see cref="ArithmeticException"/>.</summary>
    public static double Evaluate(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MAX_LENGTH) throw new FormatException($"Formula longer than {MAX_LENGTH} characters.");
        var parser = new Parser(text);
        double value = parser.ParseAll();
        // Floating-point operations do not throw by themselves: sqrt(-1) gives NaN and 0^-1 gives
        // infinity. This check turns such results into an exception type that
        // FormulaManager.GetValue catches.
        if (!double.IsFinite(value)) throw new ArithmeticException($"Formula \"{text}\" has no finite value.");
        return value;
    }

    ref struct Parser
    {
        readonly ReadOnlySpan<char> _text;
        int _pos;
        int _depth;

        public Parser(string text)
        {
            _text = text;
            _pos = 0;
            _depth = 0;
        }

        public double ParseAll()
        {
            double value = ParseSum();
            SkipBlanks();
            // ParseSum stops at the first character it cannot use, so leftovers must be rejected
            // here. In "1 2" the sum ends after 1, and the 2 raises the error.
            if (_pos < _text.Length) throw Error($"unexpected '{_text[_pos]}'");
            return value;
        }

        /// <summary>
        /// The loop folds each term into the running value, which makes the operators
        /// left-associative: 10-4-3 is (10-4)-3 = 3.
        /// </summary>
        double ParseSum()
        {
            double value = ParseProduct();
            while (true)
            {
                if (Accept('+')) value += ParseProduct();
                else if (Accept('-')) value -= ParseProduct();
                else return value;
            }
        }

        double ParseProduct()
        {
            double value = ParseUnary();
            while (true)
            {
                if (Accept('*')) value *= ParseUnary();
                else if (Accept('/'))
                {
                    double divisor = ParseUnary();
                    // Tested before dividing, since a double division by zero would give infinity
                    // or NaN instead of raising.
                    if (divisor == 0) throw new DivideByZeroException($"Formula divides by zero at position {_pos}.");
                    value /= divisor;
                }
                else return value;
            }
        }

        // A sign binds looser than a power, so -2^2 is -(2^2). Every nesting (parentheses, function
        // arguments, exponents, signs) passes through here, so this is where depth is counted.
        double ParseUnary()
        {
            Enter();
            double value;
            if (Accept('-')) value = -ParseUnary();
            else if (Accept('+')) value = ParseUnary();
            else value = ParsePower();
            // Skipped when an exception passes through, which does no harm because Evaluate gives
            // up the whole parser on an error.
            _depth--;
            return value;
        }

        double ParsePower()
        {
            double value = ParsePrimary();
            // The exponent is read by ParseUnary, which allows a sign, as in 2^-1, and makes
            // powers right-associative: 2^3^2 is 2^9 = 512.
            return Accept('^') ? Math.Pow(value, ParseUnary()) : value;
        }

        double ParsePrimary()
        {
            SkipBlanks();
            if (_pos >= _text.Length) throw Error("unexpected end");
            char c = _text[_pos];
            if (c == '(')
            {
                _pos++;
                double value = ParseSum();
                Expect(')');
                return value;
            }
            if (char.IsAsciiDigit(c) || c == '.') return ParseNumber();
            if (char.IsAsciiLetter(c)) return ParseFunction();
            throw Error($"unexpected '{c}'");
        }

        /// <summary>
        /// Takes the longest run that forms a number and leaves a sign in front to ParseUnary. A
        /// lone "." gets this far and is then refused by TryParse.
        /// </summary>
        double ParseNumber()
        {
            int start = _pos;
            while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos])) _pos++;
            if (_pos < _text.Length && _text[_pos] == '.')
            {
                _pos++;
                while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos])) _pos++;
            }
            if (_pos < _text.Length && (_text[_pos] == 'e' || _text[_pos] == 'E'))
            {
                // An exponent counts only if a digit follows its optional sign. Otherwise the
                // position returns to the "e", so "2e+" yields 2 and the caller then fails on the
                // "e".
                int mark = _pos++;
                if (_pos < _text.Length && (_text[_pos] == '+' || _text[_pos] == '-')) _pos++;
                if (_pos < _text.Length && char.IsAsciiDigit(_text[_pos]))
                    while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos])) _pos++;
                else _pos = mark;
            }
            var token = _text[start.._pos];
            // The invariant culture keeps "." as the decimal separator whatever the system's
            // regional settings are.
            if (!double.TryParse(token, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var value))
                throw Error($"bad number '{token}'");
            return value;
        }

        double ParseFunction()
        {
            int start = _pos;
            while (_pos < _text.Length && char.IsAsciiLetter(_text[_pos])) _pos++;
            // Names match in any letter case and consist of letters only, so a digit ends the name
            // and the opening parenthesis is then found missing.
            var name = _text[start.._pos].ToString().ToLowerInvariant();
            Expect('(');
            double a = ParseSum();
            double value;
            // The name decides the argument count. A second argument to a one-argument function
            // fails at the closing parenthesis, and an unknown name is reported only after its
            // first argument has been parsed.
            if (name is "min" or "max" or "pow")
            {
                Expect(',');
                double b = ParseSum();
                value = name switch
                {
                    "min" => Math.Min(a, b),
                    "max" => Math.Max(a, b),
                    _ => Math.Pow(a, b),
                };
            }
            else
            {
                // Math.Round sends ties to the even neighbour, so round(2.5) is 2 and round(3.5)
                // is 4.
                value = name switch
                {
                    "abs" => Math.Abs(a),
                    "floor" => Math.Floor(a),
                    "ceil" or "ceiling" => Math.Ceiling(a),
                    "round" => Math.Round(a),
                    "sqrt" => Math.Sqrt(a),
                    _ => throw Error($"unknown function '{name}'"),
                };
            }
            Expect(')');
            return value;
        }

        void Enter()
        {
            if (++_depth > MAX_DEPTH) throw Error($"nesting deeper than {MAX_DEPTH}");
        }

        /// <summary>
        /// Consumes the character only on a match. Blanks are skipped either way, which lets
        /// callers try one operator after another.
        /// </summary>
        bool Accept(char c)
        {
            SkipBlanks();
            if (_pos < _text.Length && _text[_pos] == c)
            {
                _pos++;
                return true;
            }
            return false;
        }

        void Expect(char c)
        {
            if (!Accept(c)) throw Error($"'{c}' expected");
        }

        void SkipBlanks()
        {
            while (_pos < _text.Length && char.IsWhiteSpace(_text[_pos])) _pos++;
        }

        readonly FormatException Error(string what) => new($"Formula syntax error at position {_pos}: {what}.");
    }
}
