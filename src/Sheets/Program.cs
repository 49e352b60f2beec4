// Runs SheetsCommand on the console's writers and returns its exit code.
return Sheets.SheetsCommand.Run(args, Console.Out, Console.Error);
