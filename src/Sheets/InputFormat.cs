/*
 * Names the two input formats between which SheetsCommand picks a reader.
 */
namespace Sheets;

internal enum InputFormat
{
    Csv,
    Json,
}
