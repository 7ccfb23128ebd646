/*
 * Fills the manager's creature tables from text assets. Each load method clears its collection
 * first, so loading again replaces rows instead of adding to them. Equipment goes through
 * FileReader's own row reader; the other four pass a row callback to ReadPlain, which splits each
 * line at tabs. The column helpers throw on a missing or malformed cell, and that exception ends
 * the table's loop and reaches Corrupted.
 */
using System.Globalization;
using Client.Core;
using Client.Data;

namespace Client.Units;

// Reading the five tables of bundle "database". A row that does not parse ends its table there:
// the rows before it stay and the bundle is reported corrupted, so the next update fetches it again.
internal sealed partial class MonsterManager
{
    public const string EquipmentFile = "MonsterEquipment", ModelFile = "MonsterModel", ScaleFile = "MonsterScale",
        EffectFile = "MonsterEffect", SoundFile = "MonsterSound";

    void LoadEquipment()
    {
        m_MonsterEquipment.Clear();
        try
        {
            new FileReader(EquipmentFile).ForEachRow(line =>
            {
                // These reads take no index, so their order is the column order and must stay as
                // it is.
                ushort id = line.GetUInt16();
                byte slot = line.GetUInt8();
                ushort item = line.ReadItem();
                byte attributes = line.GetUInt8();
                bool additive = line.GetUInt8() != 0;
                m_MonsterEquipment.Add(new MonsterEquipment(id, slot, item, attributes, additive));
            });
        }
        catch (Exception e)
        {
            Corrupted(e, EquipmentFile);
        }
    }

    void LoadModel()
    {
        m_MonsterModel.Clear();
        ReadPlain(ModelFile, skipComments: false, columns =>
        {
            var id = U16(columns, 0);
            var model = U16(columns, 1);
            if (!m_MonsterModel.TryAdd(id, new MonsterModel(id, model)))
                throw new FormatException("creature " + id + " has a second model row");
        });
    }

    void LoadScale()
    {
        m_MonsterScale.Clear();
        ReadPlain(ScaleFile, skipComments: false, columns =>
        {
            var id = U16(columns, 0);
            var scale = float.Parse(Column(columns, 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            // The first scale for a creature wins and later rows are ignored, whereas a repeated
            // model or sound row ends its table.
            m_MonsterScale.TryAdd(id, new MonsterScale(id, scale));
        });
    }

    void LoadEffect()
    {
        m_MonsterEffect.Clear();
        ReadPlain(EffectFile, skipComments: false, columns =>
        {
            var id = U16(columns, 0);
            int number = I32(columns, 1);
            string node = Column(columns, 2);
            bool destroyOnDie = I32(columns, 3) != 0, modelCommon = I32(columns, 4) != 0, applyOnChild = I32(columns, 5) != 0;
            // A number of 12 gives "Effect_12". Rows go into the collection without a check for a
            // repeated creature id.
            m_MonsterEffect.Add(new MonsterEffect(id, "Effect_" + number.ToString(CultureInfo.InvariantCulture), node,
                destroyOnDie, modelCommon, applyOnChild));
        });
    }

    void LoadSound()
    {
        m_MonsterSound.Clear();
        ReadPlain(SoundFile, skipComments: true, columns =>
        {
            var id = U16(columns, 0);
            // A row without a complete kind and file pair stores nothing, though its id must still
            // parse.
            if (columns.Length < 3)
                return;
            var sound = new MonsterSound();
            int at = 1;
            // Cells after the id come in groups. With "7, Idle, a, AttackSpecial, b, 5", at goes
            // from 1 to 3 to 6 and the loop ends. An unknown kind is skipped with its file, and a
            // lone last cell is ignored.
            while (at + 1 < columns.Length)
            {
                string kind = columns[at], file = Trim(columns[at + 1]);
                int advance = 2;
                switch (kind)
                {
                    case "Idle": sound.Idle.Add(file); break;
                    case "Attack": sound.Attack.Add(file); break;
                    case "Interrupt": sound.Interrupt.Add(file); break;
                    case "Die": sound.Die.Add(file); break;
                    case "Move": sound.Move.Add(file); break;
                    case "AttackSpecial":
                        int skill = I32(columns, at + 2);
                        if (!sound.SpecialAttack.TryAdd(skill, file))
                            throw new FormatException("model " + id + " names skill " + skill + " twice");
                        // The skill number takes a third cell; advancing by 2 would read it as the
                        // next kind.
                        advance = 3;
                        break;
                }
                at += advance;
            }
            // Stored only once the whole row is read, so a row that fails midway leaves nothing
            // behind.
            if (!m_MonsterSound.TryAdd(id, sound))
                throw new FormatException("model " + id + " has a second sound row");
        });
    }

    void ReadPlain(string file, bool skipComments, Action<string[]> readRow)
    {
        var lines = AssetManager.LoadText(FileReader.DatabaseBundle, FileReader.DatabaseFolder, file);
        // A missing text leaves the table empty and is not reported as corrupted.
        if (lines is null)
            return;
        try
        {
            foreach (var line in lines)
            {
                // Without skipComments a "//" line reaches the row callback, fails to parse as an
                // id and ends the table.
                if (line.Length == 0 || line == "\r" || (skipComments && line.StartsWith("//", StringComparison.Ordinal)))
                    continue;
                readRow(line.Split('\t'));
            }
        }
        catch (Exception e)
        {
            Corrupted(e, file);
        }
    }

    static string Column(string[] columns, int index) =>
        index < columns.Length ? columns[index] : throw new FormatException("column " + (index + 1) + " is missing");

    // A line of a file written on another system may end in a carriage return.
    static string Trim(string text) => text.TrimEnd('\r');

    /// <summary>
    /// The Integer style allows surrounding white space, so a number in the last column parses even
    /// with a carriage return after it.
    /// </summary>
    static ushort U16(string[] columns, int index) =>
        ushort.Parse(Column(columns, index), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static int I32(string[] columns, int index) =>
        int.Parse(Column(columns, index), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static void Corrupted(Exception e, string file)
    {
        try
        {
            DatabaseManager.CorruptedFile(e, file, FileReader.DatabaseBundle);
        }
        catch (Exception report)
        {
            // A failure while reporting is logged here, so it does not escape in place of the
            // table error already caught.
            Logger.LogException(report, sendPacket: true, data: file);
        }
    }
}
